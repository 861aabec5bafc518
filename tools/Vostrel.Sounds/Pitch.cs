namespace Vostrel.Sounds;

/// <summary>Turns note names such as "A4" into frequencies. Everything is in C major, so effects agree with the music.</summary>
internal static class Pitch
{
    private const string Semitones = "C.D.EF.G.A.B";
    private const double ConcertA = 440;

    public static double Of(string note)
    {
        if (note is not [>= 'A' and <= 'G' and var letter, >= '0' and <= '8' and var octave])
        {
            throw new ArgumentException($"\"{note}\" is not a note.", nameof(note));
        }

        var semitonesAboveA = Semitones.IndexOf(letter) - Semitones.IndexOf('A');
        return ConcertA * Math.Pow(2, octave - '4' + semitonesAboveA / 12.0);
    }
}
