/*
 * Builds a name by seeding dice from a site's position and joining picks from the word lists.
 * States and countries draw on the land lists, lower ranks on the settlement lists. Nothing is
 * stored, so adding, removing or moving a word, or changing the order of the rolls, renames places
 * that players already know.
 */
namespace Vostrel.LocalServer.Geography;

/// <summary>Invents the names of settlements and lands.</summary>
internal static class PlaceNames
{
    private static readonly string[] Stems =
    [
        "Alder", "Amber", "Ash", "Barley", "Birch", "Bram", "Brack", "Calder", "Cinder", "Clover", "Crane", "Dun", "Elder", "Ember",
        "Fallow", "Fern", "Finch", "Gorse", "Hare", "Hazel", "Heron", "Holly", "Ivy", "Kestrel", "Lark", "Linden", "Mallow", "Marl",
        "Mist", "Nettle", "Oak", "Otter", "Pebble", "Plover", "Quarry", "Raven", "Reed", "Rowan", "Sedge", "Sorrel", "Tansy",
        "Thistle", "Thorn", "Vetch", "Wether", "Willow", "Wren", "Yarrow",
    ];

    private static readonly string[] Endings =
    [
        "bourne", "bridge", "brook", "bury", "by", "combe", "cote", "croft", "dale", "den", "field", "fold", "ford", "gate", "ham",
        "haven", "holt", "hurst", "ley", "mead", "mere", "minster", "moor", "stead", "stow", "thorpe", "ton", "well", "wick", "worth",
    ];

    private static readonly string[] Qualifiers = ["Little", "Great", "Upper", "Nether", "Old", "Long"];

    private static readonly string[] LandStems =
        ["Ar", "Bel", "Cor", "Dra", "Es", "Fal", "Gal", "Hal", "Ith", "Kor", "Lor", "Mar", "Or", "Tal"];

    private static readonly string[] LandMiddles = ["ven", "mor", "dun", "ser", "lan", "tar", "quil", "bran", "thel"];
    private static readonly string[] LandEndings = ["ia", "mark", "land", "ora", "esse", "heim", "y"];

    public static string Of(Site site)
    {
        // Rolled from the position, so that a place has one name whatever rank it is shown in.
        var position = site.Position;
        // Ranks below State share detail 0 and so the same rolls, while State and Country use 5
        // and 6, which gives lands at one spot their own names. Fractions of the position are
        // dropped.
        var dice = new Dice(Dice.Topic.Name, (long)position.X, (long)position.Y, site.Rank >= Rank.State ? (int)site.Rank : 0);
        if (site.Rank >= Rank.State)
        {
            return dice.Pick(LandStems) + dice.Pick(LandMiddles) + dice.Pick(LandEndings);
        }

        var name = dice.Pick(Stems) + dice.Pick(Endings);
        // The qualifier is rolled after the name, so it cannot alter it: a village called Old
        // Ashford is plain Ashford when shown as a town. About one village in five gets one.
        return site.Rank == Rank.Village && dice.Chance(0.2) ? $"{dice.Pick(Qualifiers)} {name}" : name;
    }
}
