/*
 * Builds the fixed cast of computer players once, when the type is first used, and keeps it in
 * All. A name's place in the list becomes the rival's number, which seeds the dice for its era and
 * banner here, and for its land and league scores in the other rival classes. Callers draw from
 * All or look a rival up through Named.
 */
using Vostrel.LocalServer.Accounts;

namespace Vostrel.LocalServer.Rivals;

/// <summary>A computer-run player. Rivals are not stored: all that they are and do is rolled from their number.</summary>
internal sealed class Rival
{
    /// <summary>
    /// The order matters: AmberStride is 0, Bracken_Bo is 1, so inserting or moving a name gives
    /// other rivals a new look, land and scores.
    /// </summary>
    private static readonly string[] Names =
    [
        "AmberStride", "Bracken_Bo", "CobbleKing", "DawnPatrol", "EdithOnFoot", "FellFox", "GravelGreta", "HedgerowHal", "InesRuns",
        "JoggingJarl", "KiteAndKettle", "LongwayLeo", "MuddyMabel", "NorthboundNia", "OldBootsOtto", "PuddleDuchess", "QuickQuill",
        "RamblingRhea", "SirStrollsalot", "TowpathTom", "UphillUna", "ValeWalker", "WanderWren", "XaviOffRoad", "YonderYuki",
        "ZigzagZofia", "BaronBlister", "CountessCairn", "DukeOfDetours", "EarlyEmeka", "FerryFinn", "GateLatchGus", "HillsideHana",
        "IvoTheSteady", "JuniperJo", "LanternLuz", "MilestoneMo", "NightOwlNoor", "OrchardOla", "PriyaPaces",
    ];

    /// <summary>
    /// The three colour lists share no entry, so a banner's ground, shape and sigil always differ
    /// in colour.
    /// </summary>
    private static readonly string[] DarkColours = ["dark red", "dark blue", "dark green", "purple", "black"];
    private static readonly string[] BrightColours = ["red", "blue", "green", "orange"];
    private static readonly string[] LightColours = ["yellow", "white"];

    private static readonly string[] Shapes =
    [
        "quarter_divide", "vertical_divide", "horizontal_divide", "diagonal_divide", "bend", "border", "chevron", "cross", "pale",
        "saltire", "waves",
    ];

    private static readonly string[] Sigils =
    [
        "anchor-sigil", "castle-sigil", "heart-sigil", "horse-sigil", "key-sigil", "lightning-sigil", "lily-sigil", "moon-sigil",
        "mountain-sigil", "stag-sigil", "star-sigil", "sun-sigil", "swords-sigil", "tree-sigil", "wolf-sigil",
    ];

    /// <summary>A notch above a beginner's warriors, and no more.</summary>
    private static readonly string[] Eras = ["bronze-age", "bronze-age", "iron-age", "classical-age"];

    private Rival(string name, int number)
    {
        // The picks below draw on one sequence in the order written, so moving one or adding one
        // between changes the banners.
        var dice = new Dice(Dice.Topic.Rival, number);
        Number = number;
        Profile = new Profile
        {
            Email = "",
            Username = name,
            Era = dice.Pick(Eras),
            BannerColour = dice.Pick(DarkColours),
            BannerShape = dice.Pick(Shapes),
            BannerShapeColour = dice.Pick(BrightColours),
            BannerSigil = dice.Pick(Sigils),
            BannerSigilColour = dice.Pick(LightColours),
        };
    }

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below the arrays that the
    /// constructor picks from.
    /// </summary>
    public static IReadOnlyList<Rival> All { get; } = [.. Names.Select((name, number) => new Rival(name, number))];

    public int Number { get; }

    public Profile Profile { get; }

    public static Rival? Named(string name) =>
        All.FirstOrDefault(rival => rival.Profile.Username.Equals(name, StringComparison.OrdinalIgnoreCase));
}
