using static Vostrel.Sounds.Instruments;

namespace Vostrel.Sounds;

/// <summary>The background loop: a slow air in three time for flute, harp and strings, with a celesta over the flute.</summary>
internal static class Music
{
    private const double BeatSeconds = 0.9;
    private const double BarSeconds = 3 * BeatSeconds;

    /// <summary>The music plays at full volume and the effects at half, so it is mastered well below them.</summary>
    private const double Peak = 0.16;

    /// <summary>The harp plays half beats and the flute whole ones; the strings hold their notes through the bar.</summary>
    private static readonly (string Strings, string Harp, string Flute)[] Bars =
    [
        ("C3 G3", "C3 G3 E4 G4 E4 .", "."),
        ("F3 A3", "F3 C4 F4 A4 G4 .", ". . G4"),
        ("C3 G3", "C3 G3 C4 E4 . G3", "E5 . G5"),
        ("A2 E3", "A2 E3 A3 C4 . E4", "E5 . C5"),
        ("F3 A3", "F3 C4 F4 A4 . C4", "A4 C5 ."),
        ("G2 D3", "G2 D3 G3 B3 D4 .", "D5 . ."),
        ("C3 G3", "C3 G3 C4 E4 . G3", "E5 . G5"),
        ("F3 A3", "F3 C4 F4 A4 . C4", "A5 . E5"),
        ("G2 D3", "G2 D3 G3 B3 . D4", "G5 . D5"),
        ("C3 G3", "C3 G3 C4 E4 G4 .", "C5 . ."),
        ("A2 E3", "A2 E3 C4 E4 A4 .", "."),
        ("E3 G3", "E3 B3 E4 G4 B4 .", ". . G5"),
        ("F3 A3", "F3 C4 F4 A4 . C4", "A5 . C6"),
        ("C3 G3", "C3 G3 C4 E4 . G3", "G5 . E5"),
        ("D3 A3", "D3 A3 D4 F4 . A3", "D5 . A4"),
        ("G2 D3", "G2 D3 G3 B3 . D4", "B4 . D5"),
        ("C3 G3", "C3 G3 C4 E4 G4 .", "C5 . ."),
        ("G2 D3", "G2 D3 G3 B3 D4 B3", ". . D5"),
    ];

    public static Track Compose()
    {
        var track = new Track(Bars.Length * BarSeconds, Peak, loops: true);
        foreach (var (index, bar) in Bars.Index())
        {
            var start = index * BarSeconds;
            track.Chord(start, Strings, bar.Strings, 0.09)
                .Phrase(start, BeatSeconds / 2, Harp, bar.Harp, 0.5)
                .Phrase(start, BeatSeconds, Flute, bar.Flute, 0.4)
                .Phrase(start, BeatSeconds, hertz => Celesta(2 * hertz), bar.Flute, 0.2);
        }

        return track.Reverberate(0.16).Brighten(2);
    }
}
