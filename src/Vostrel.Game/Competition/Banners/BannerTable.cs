/*
 * Builds the banner catalogue as three lists, one each for colours, shapes and sigils. Each row
 * passes through Dye, Shape or Sigil, which turns a colour number or a picture's name into the
 * finished item. FREE and REWARD come from BannerCustomisation through the static using, and take
 * the place of a gem price. A call makes new arrays and new items, so items from two calls have to
 * be matched by id and not by reference.
 */
using static Vostrel.Game.Competition.Banners.BannerCustomisation;

namespace Vostrel.Game.Competition.Banners;

/// <summary>Every colour, shape and sigil, with its price in gems. Saves and the server hold the ids, so they must not change.</summary>
internal static class BannerTable
{
    /// <summary>
    /// One list serves three slots: the cloth, the shape's colour and the sigil's colour. Their
    /// defaults in BannerModel, "dark red", "red" and "yellow", have to stay here. The ids contain
    /// spaces and are matched as they are written. Prices do not fall from one row to the next.
    /// </summary>
    public static BannerColor[] Colors() =>
    [
        Dye("dark red", "Dark red", FREE, 0x8E2A26),
        Dye("red", "Red", FREE, 0xD1453A),
        Dye("yellow", "Yellow", FREE, 0xF6CE45),
        Dye("dark blue", "Dark blue", FREE, 0x24437A),
        Dye("blue", "Blue", FREE, 0x3F8BD0),
        Dye("white", "White", FREE, 0xFBF8EE),
        Dye("dark green", "Dark green", 5, 0x27603B),
        Dye("green", "Green", 5, 0x5AAA48),
        Dye("orange", "Orange", 5, 0xEC8A2E),
        Dye("brown", "Brown", 5, 0x7B5132),
        Dye("teal", "Teal", 10, 0x26A5A0),
        Dye("sky blue", "Sky blue", 10, 0x9AD3F0),
        Dye("pink", "Pink", 10, 0xEE8FB4),
        Dye("purple", "Purple", 15, 0x65388F),
        Dye("black", "Black", 15, 0x2A2726),
        Dye("silver", "Silver", 20, 0xC3C8CE),
        Dye("gold", "Gold", 30, 0xD9A21E),
    ];

    /// <summary>
    /// "quarter_divide" is the default shape in BannerModel and has to stay. An id need not
    /// resemble its caption: "pale" is shown as "Pillar", so a caption can change while the id
    /// stays. BannerView lays the picture over the cloth and tints it with the SHAPE_COLOR slot.
    /// </summary>
    public static BannerShape[] Shapes() =>
    [
        Shape("quarter_divide", "Quarters", FREE, "bannerShapeQuarterDivide"),
        Shape("vertical_divide", "Side by side", FREE, "bannerShapeVerticalDivide"),
        Shape("horizontal_divide", "Over and under", FREE, "bannerShapeHorizontalDivide"),
        Shape("diagonal_divide", "Diagonal", 10, "bannerShapeDiagonalDivide"),
        Shape("pale", "Pillar", 10, "bannerShapePale"),
        Shape("bend", "Sash", 10, "bannerShapeBend"),
        Shape("border", "Border", 15, "bannerShapeBorder"),
        Shape("chevron", "Chevron", 15, "bannerShapeChevron"),
        Shape("cross", "Cross", 15, "bannerShapeCross"),
        Shape("saltire", "Saltire", 20, "bannerShapeSaltire"),
        Shape("stripes", "Stripes", 20, "bannerShapeStripes"),
        Shape("diamond", "Diamond", 20, "bannerShapeDiamond"),
        Shape("waves", "Waves", 30, "bannerShapeWaves"),
        Shape("chequers", "Chequers", 30, "bannerShapeChequers"),
        Shape("sunburst", "Sunburst", 40, "bannerShapeSunburst"),
    ];

    /// <summary>
    /// "basic-crown-sigil" is the default in BannerModel and has to stay. The REWARD rows come last
    /// and carry no gem price; BannerReward registers such a sigil by its id and looks up its name
    /// and picture here.
    /// </summary>
    public static BannerSigil[] Sigils() =>
    [
        Sigil("basic-crown-sigil", "Crown", FREE, "sigilBasicCrown"),
        Sigil("star-sigil", "Star", FREE, "sigilStar"),
        Sigil("heart-sigil", "Heart", FREE, "sigilHeart"),
        Sigil("key-sigil", "Key", 15, "sigilKey"),
        Sigil("anchor-sigil", "Anchor", 15, "sigilAnchor"),
        Sigil("moon-sigil", "Moon", 20, "sigilMoon"),
        Sigil("sun-sigil", "Sun", 20, "sigilSun"),
        Sigil("mountain-sigil", "Mountain", 25, "sigilMountain"),
        Sigil("lily-sigil", "Lily", 25, "sigilLily"),
        Sigil("lightning-sigil", "Lightning", 30, "sigilLightning"),
        Sigil("swords-sigil", "Swords", 30, "sigilSwords"),
        Sigil("skull-sigil", "Skull", 40, "sigilSkull"),
        Sigil("horse-sigil", "Horse", 50, "sigilHorse"),
        Sigil("stag-sigil", "Stag", 50, "sigilStag"),
        Sigil("wolf-sigil", "Wolf", 50, "sigilWolf"),
        Sigil("petty-kingdom-sigil", "Petty kingdom", REWARD, "sigilPettyKingdom"),
        Sigil("principality-sigil", "Principality", REWARD, "sigilPrincipality"),
        Sigil("nation-sigil", "Nation", REWARD, "sigilNation"),
        Sigil("realm-sigil", "Realm", REWARD, "sigilRealm"),
        Sigil("kingdom-sigil", "Kingdom", REWARD, "sigilKingdom"),
        Sigil("empire-sigil", "Empire", REWARD, "sigilEmpire"),
        Sigil("castle-sigil", "Castle", REWARD, "sigilCastle"),
        Sigil("total-runs-sigil", "Veteran", REWARD, "sigilTotalRuns"),
        Sigil("streak-sigil", "Streak", REWARD, "sigilStreak"),
        Sigil("lifetime-distance-one-sigil", "Wayfarer", REWARD, "sigilLifetimeDistanceOne"),
        Sigil("lifetime-distance-two-sigil", "Voyager", REWARD, "sigilLifetimeDistanceTwo"),
        Sigil("tree-sigil", "Tree", REWARD, "sigilTree"),
        Sigil("breaking-ground-sigil", "Breaking ground", REWARD, "sigilBreakingGround"),
    ];

    /// <summary>
    /// The number packs red, green and blue as two hex digits each: yellow, 0xF6CE45, is 246, 206
    /// and 69.
    /// </summary>
    private static BannerColor Dye(string id, string name, int gems, int rgb) => new(id, name, gems, Color.FromRgb(rgb));

    /// <summary>
    /// The picture is looked up while the list is built, not when a banner is drawn.
    /// </summary>
    private static BannerShape Shape(string id, string name, int gems, string picture) => new(id, name, gems, SpriteLibrary.Get(picture));

    /// <summary>
    /// The id and the name are neighbouring strings, so swapping them in a row still compiles but
    /// breaks the lookup by id.
    /// </summary>
    private static BannerSigil Sigil(string id, string name, int gems, string picture) => new(id, name, gems, SpriteLibrary.Get(picture));
}
