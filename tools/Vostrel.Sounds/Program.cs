/*
 * Masters each effect and the music loop and writes them as .wav files into the single folder
 * given, creating it if needed.
 */
using Vostrel.Sounds;

if (args is not [var folder])
{
    Console.Error.WriteLine("Writes the game's sounds. Usage: dotnet run --project tools/Vostrel.Sounds -- assets/sounds");
    return 2;
}

Directory.CreateDirectory(folder);
foreach (var (name, track) in Effects.All().Append(("atmosphericClip", Music.Compose())))
{
    WaveFile.Write(Path.Combine(folder, name + ".wav"), track.Master());
    Console.WriteLine($"{name,-28}{track.Seconds,6:0.00} s");
}

return 0;
