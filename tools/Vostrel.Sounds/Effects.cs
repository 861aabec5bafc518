/*
 * Builds the effects as named tracks, each given a length in seconds and a peak level. Voices are
 * mixed in at times counted from the track's start, and a gain only balances a voice against the
 * others in its track, since mastering scales the sum to the peak. Reverberate comes last because
 * it echoes only what is already mixed in. These tracks do not loop, so whatever rings past the
 * end is cut off under a short fade.
 */
using static Vostrel.Sounds.Instruments;

namespace Vostrel.Sounds;

/// <summary>The short sounds, under the names the game loads them by. The oftener one is heard, the softer it is.</summary>
internal static class Effects
{
    /// <summary>
    /// These are peaks for mastering, where 1 would clip, so adding a voice to a track does not
    /// make its loudest sample louder.
    /// </summary>
    private const double Soft = 0.4;
    private const double Plain = 0.55;
    private const double Festive = 0.7;
    /// <summary>
    /// The share of the sound fed to the echoes, each 0.86 times the one before: the first comes
    /// back at about 0.12 of the dry level, the last of 24 below 0.004.
    /// </summary>
    private const double Hall = 0.14;

    /// <summary>
    /// Calling this mixes every track anew. Times within an entry depend on each other: in
    /// celebration3Clip nine steps of 0.13 s, rests included, make 1.17 s, which is where the long
    /// chord enters. Lengths matter as well: the last bell of chestDiscoverClip starts at 0.33 s
    /// and rings for 0.96 s, just inside the 1.3 s.
    /// </summary>
    public static IEnumerable<(string Name, Track Track)> All() =>
    [
        ("buttonPressClip", new Track(0.1, Soft)
            .Play(0, Knock(620))
            .Play(0, Glide(420, 300, 0.06), 0.6)),
        ("hexRaiseClip", new Track(0.45, Plain)
            .Play(0, Glide(130, 420, 0.26))
            .Play(0, Whoosh(250, 700, 0.2), 0.3)
            .Chord(0.13, Marimba, "G4", 0.6)),
        ("gemSpendClip", new Track(0.9, Plain)
            .Phrase(0, 0.055, Bell, "E7 C7 G6 E6")
            .Reverberate(Hall)),
        ("collectionTapClip", new Track(0.13, Soft)
            .Play(0, Glide(380, 1300, 0.12))
            .Play(0.02, Coin(Pitch.Of("C7")), 0.2)),
        ("collectionHitClip", new Track(0.28, Soft)
            .Phrase(0, 0.04, Coin, "G6 C7")),
        ("queueOrderClip", new Track(0.45, Plain)
            .Phrase(0, 0.08, Marimba, "D5 G5")),
        ("celebrationButtonPressClip", new Track(0.75, Plain)
            .Play(0, Knock(620), 0.7)
            .Phrase(0.02, 0.05, Bell, "C6 E6 G6", 0.6)),
        ("buildingPlacementClip", new Track(0.35, Festive)
            .Play(0, Glide(190, 60, 0.26))
            .Play(0, Knock(240), 0.7)
            .Play(0.02, Whoosh(900, 350, 0.28), 0.15)),
        ("buildingStartClip", new Track(0.62, Plain)
            .Phrase(0, 0.17, Knock, "A4 A4 C5")

            // A knock alone is over in a moment: the string plucked with it keeps the sound as loud as the other effects.
            .Phrase(0, 0.17, Harp, "A4 A4 C5", 0.6)
            .Phrase(0, 0.17, Coin, "A6 A6 A6", 0.2)),
        ("chestDiscoverClip", new Track(1.3, Plain)
            .Phrase(0, 0.11, Bell, "A5 D6 . A6")
            .Chord(0, Harp, "D4 A4", 0.3)
            .Reverberate(Hall)),
        ("chestOpenClip", new Track(1.5, Festive)
            .Phrase(0, 0.07, Knock, "D4 G3", 1.4)
            .Phrase(0.14, 0.04, Bell, "C5 E5 G5 C6 E6 G6 C7", 0.5)
            .Phrase(0.45, 0.07, Coin, "A6 E7 G6 D7", 0.3)
            .Reverberate(Hall)),
        ("chestRiseClip", new Track(0.95, Plain)
            .Play(0, Whoosh(300, 1800, 0.8), 0.5)
            .Phrase(0.05, 0.075, Marimba, "C4 D4 E4 G4 A4 C5 D5 E5", 0.6)),
        ("celebration1Clip", new Track(1.3, Plain)
            .Phrase(0, 0.1, Marimba, "C5 E5 G5")
            .Chord(0.3, Bell, "E5 C6", 0.7)
            .Reverberate(Hall)),
        ("celebration2Clip", new Track(1.8, Festive)
            .Phrase(0, 0.14, ShortHorn, "G4 C5 E5")
            .Chord(0.42, LongHorn, "C4 E5 G5", 0.55)
            .Phrase(0.42, 0.07, Bell, "G6 C7", 0.3)
            .Reverberate(Hall)),
        ("celebration3Clip", new Track(2.7, Festive)
            .Phrase(0, 0.13, ShortHorn, "C5 C5 E5 G5 . F5 A5 B5 .")
            .Phrase(0, 0.13, ShortHorn, "E4 E4 G4 C5 . A4 C5 D5 .", 0.6)
            .Chord(1.17, LongHorn, "C4 G4 E5 C6", 0.55)
            .Play(1.17, Glide(130, 65, 0.5), 1.2)
            .Phrase(1.2, 0.07, Bell, "C6 E6 G6 C7 E7", 0.35)
            .Reverberate(Hall)),
    ];
}
