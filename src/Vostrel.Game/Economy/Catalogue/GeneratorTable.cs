/*
 * Holds the code values of the generators: price, build time and experience for each level, and
 * the recipes of the goods they make. Buildings.Initialize calls Build and files the entries by
 * id, after which BuildingOverrides replaces the level arrays and recipes that have balancing
 * rows. Goods feed one another across entries: the mine's copper and tin ore become bronze ingots
 * in the smelter, which the weapon smith turns into spears with wood. A change to one recipe
 * therefore affects the generators further along the chain.
 */
using static Vostrel.Game.Economics.Catalogue.Buildings;
using static Vostrel.Game.Economics.Goods.ResourceType;

namespace Vostrel.Game.Economics.Catalogue;

/// <summary>The generators before any balancing. An output is the good, its seconds a unit, and its ingredients.</summary>
internal static class GeneratorTable
{
    /// <summary>
    /// In each entry the three level arrays are as long as the list of outputs; keep them so when
    /// adding a good. AtLevel clamps, so an array that is too short repeats its last value instead
    /// of failing. For the farm, index 0 is the purchase (40 coins, 30 seconds, 2 experience) and
    /// index 1 the first upgrade (71300 coins, 6480 seconds, 2736 experience). The first output has
    /// a special role: it words the description and decides the starting slots. A good should have
    /// one producer, because GetGenerator returns only the first.
    /// </summary>
    public static GeneratorBuildingInfo[] Build(Art art) =>
    [
        new()
        {
            // One wool takes 120 seconds and 1 wheat. With an active Temple of Artemis that
            // becomes 120 × 0.9 = 108 seconds. As the first output has an ingredient, the pen's
            // model gets WITH_INPUT_STARTING_SLOT, which is 1, and its description speaks of
            // converting resources. The lumber camp below lists no ingredients for wood, so it
            // gets 2 and is described as making the good. Balancing that adds or removes
            // ingredients moves a generator from one case to the other.
            id = SHEEP_FARM, name = "sheep pen", sprites = art.sheepFarm,
            buildDuration = [30],
            cost = [100],
            exp = [2],
            outputs =
            [
                new(WOOL, 120, [new(WHEAT, 1)]),
            ],
        },
        new()
        {
            id = LUMBER_CAMP, name = "lumber camp", sprites = art.lumberCamp,
            buildDuration = [180],
            cost = [260],
            exp = [16],
            outputs =
            [
                new(WOOD, 90),
            ],
        },
        new()
        {
            id = FARM, name = "farm", sprites = art.wheatFarm,
            buildDuration = [30, 6480, 6900, 5220, 5580, 7920, 10860, 12000],
            cost = [40, 71300, 82400, 86500, 95800, 140300, 271100, 317600],
            exp = [2, 2736, 3169, 3027, 3345, 5808, 9394, 10934],
            outputs =
            [
                new(WHEAT, 60),
                new(GRAPES, 240),
                new(HEMP, 360),
                new(DYES, 720),
                new(SILKS, 720),
                new(ROOT_VEGETABLES, 480),
                new(COFFEE_BEANS, 1800),
                new(HERBS, 600),
            ],
        },
        new()
        {
            id = MINE, name = "mine", sprites = art.mine,
            buildDuration = [120, 180, 7100, 4200, 7740],
            cost = [300, 540, 720, 61700, 157600],
            exp = [15, 28, 264, 2181, 5503],
            outputs =
            [
                new(COPPER_ORE, 120),
                new(TIN_ORE, 180),
                new(IRON_ORE, 240),
                new(ZINC_ORE, 300),
                new(SALTPETER, 480),
            ],
        },
        new()
        {
            id = WEAPON_SMITH, name = "weapon smith", sprites = art.weaponSmith,
            buildDuration = [360, 1200, 6180, 11220],
            cost = [1800, 9500, 92300, 294800],
            exp = [74, 332, 3723, 9947],
            outputs =
            [
                new(BRONZE_SPEAR, 1800, [new(BRONZE_INGOT, 1), new(WOOD, 2)]),
                new(IRON_SWORDS, 3600, [new(IRON_INGOT, 2), new(WOOD, 1)]),
                new(LANCES, 5400, [new(IRON_INGOT, 3), new(WOOD, 1)]),
                new(MUSKETS, 7200, [new(GUN_POWDER, 1), new(WOOD, 1), new(IRON_INGOT, 1)]),
            ],
        },
        new()
        {
            id = ARMORER, name = "armourer", sprites = art.armorer,
            buildDuration = [1920, 1380, 6000, 11400],
            cost = [12000, 9300, 105900, 252700],
            exp = [492, 382, 3606, 10123],
            outputs =
            [
                new(BRONZE_ARMOR, 3600, [new(BRONZE_INGOT, 3), new(LEATHER, 1)]),
                new(IRON_ARMOR, 7200, [new(IRON_INGOT, 3), new(LEATHER, 1)]),
                new(PLATE_ARMOR, 10800, [new(IRON_INGOT, 4), new(LEATHER, 1)]),
                new(MUNITION_ARMOR, 14400, [new(IRON_ORE, 1), new(LEATHER, 1)]),
            ],
        },
        new()
        {
            id = TAILOR, name = "tailor", sprites = art.tailor,
            buildDuration = [480, 540, 960, 6540],
            cost = [2500, 2900, 5400, 98500],
            exp = [106, 120, 230, 3960],
            outputs =
            [
                new(WOOL_CLOTHING, 720, [new(WOOL, 2)]),
                new(FUR_CLOTHING, 1440, [new(PELTS, 2)]),
                new(LEATHER_CLOTHING, 2160, [new(LEATHER, 2)]),
                new(FINE_CLOTHING, 4500, [new(SILKS, 1), new(WOOL, 1), new(PELTS, 1), new(DYES, 1)]),
            ],
        },
        new()
        {
            id = BEE_KEEPER, name = "bee keeper", sprites = art.beeKeeper,
            buildDuration = [13500],
            cost = [174283],
            exp = [4755],
            outputs =
            [
                new(HONEY, 240),
            ],
        },
        new()
        {
            id = CARPENTER, name = "carpenter", sprites = art.carpenter,
            buildDuration = [240, 1920, 6960],
            cost = [420, 17200, 137700],
            exp = [25, 600, 4640],
            outputs =
            [
                new(PLANK, 300, [new(WOOD, 2)]),
                new(WHEEL, 900, [new(PLANK, 1)]),
                new(PAINTING_FRAME, 1500, [new(WOOD, 2)]),
            ],
        },
        new()
        {
            id = JEWELLER, name = "jeweller", sprites = art.jeweller,
            buildDuration = [3420, 4800],
            cost = [36000, 64500],
            exp = [1508, 2595],
            outputs =
            [
                new(BRONZE_JEWELLERY, 2700, [new(BRONZE_INGOT, 2)]),
                new(BRASS_JEWELLERY, 5400, [new(BRASS_INGOT, 2)]),
            ],
        },
        new()
        {
            id = CATTLE_PASTURE, name = "cattle pasture", sprites = art.cattlePasture,
            buildDuration = [3840, 5400],
            cost = [53800, 95800],
            exp = [1905, 3134],
            outputs =
            [
                new(MILK, 300, [new(WHEAT, 2)]),
                new(TALLOW, 14400, [new(WHEAT, 2)]),
            ],
        },
        new()
        {
            id = SCULPTOR, name = "sculptor", sprites = art.sculptor,
            buildDuration = [1740, 3300, 4620],
            cost = [12700, 32800, 72700],
            exp = [543, 1328, 2496],
            outputs =
            [
                new(VASE, 7200, [new(CLAY, 2)]),
                new(MARBLE_STATUE, 14400, [new(MARBLE_BLOCK, 3), new(IRON_TOOLS, 1)]),
                new(BRASS_STATUE, 21600, [new(BRASS_INGOT, 3), new(IRON_TOOLS, 1)]),
            ],
        },
        new()
        {
            id = HUNTING_CAMP, name = "hunting camp", sprites = art.huntingCamp,
            buildDuration = [30, 480],
            cost = [5, 3000],
            exp = [1, 107],
            outputs =
            [
                new(BOAR_MEAT, 30),
                new(PELTS, 180),
            ],
        },
        new()
        {
            id = COOKING_HEARTH, name = "cooking hearth", sprites = art.cookingHearth,
            buildDuration = [60, 60, 4020, 7560, 9480],
            cost = [80, 80, 49700, 129000, 187300],
            exp = [5, 5, 2001, 5201, 7536],
            outputs =
            [
                new(BREAD, 900, [new(WHEAT, 2)]),
                new(SMOKED_MEAT, 300, [new(BOAR_MEAT, 2)]),
                new(CHEESE, 720, [new(MILK, 2)]),
                new(BANQUETS, 14400, [new(CHEESE, 1), new(CHAMPAGNE, 1), new(BREAD, 1), new(SMOKED_MEAT, 1)]),
                new(CURED_MEAT, 960, [new(BOAR_MEAT, 1), new(SALTPETER, 1)]),
            ],
        },
        new()
        {
            id = WORKSHOP, name = "workshop", sprites = art.workshop,
            buildDuration = [2160, 6240, 3660, 8100, 10440],
            cost = [16500, 68900, 43300, 175600, 262600],
            exp = [714, 2513, 1749, 5949, 8765],
            outputs =
            [
                new(HAND_CART, 1800, [new(WHEEL, 2), new(PLANK, 1)]),
                new(HORSE_CART, 3600, [new(WHEEL, 4), new(PLANK, 2)]),
                new(CRANE, 7200, [new(PLANK, 3), new(ROPE, 2), new(IRON_ORE, 1)]),
                new(WHEELED_PLOUGHS, 10800, [new(PLANK, 2), new(WHEEL, 2), new(IRON_ORE, 1)]),
                new(LENSES, 9000, [new(GLASS, 2)]),
            ],
        },
        new()
        {
            id = BREWERY, name = "brewery", sprites = art.brewery,
            buildDuration = [2340, 3240, 7140],
            cost = [22000, 46500, 118800],
            exp = [815, 1369, 4768],
            outputs =
            [
                new(MEAD, 2700, [new(HONEY, 2)]),
                new(WINE, 5400, [new(GRAPES, 1)]),
                new(CHAMPAGNE, 8100, [new(GRAPES, 2), new(GLASS, 1)]),
            ],
        },
        new()
        {
            id = QUARRY, name = "quarry", sprites = art.quarry,
            buildDuration = [1560, 2700, 6720, 9480, 12360],
            cost = [12200, 28600, 120800, 225400, 336100],
            exp = [459, 1037, 4213, 7746, 11552],
            outputs =
            [
                new(CLAY, 600),
                new(MARBLE, 900),
                new(SAND, 300),
                new(SULPHUR, 450),
                new(COAL, 720),
            ],
        },
        new()
        {
            id = TOOL_SMITH, name = "tool smith", sprites = art.toolsmith,
            buildDuration = [480, 2340, 3840],
            cost = [1500, 17100, 113300],
            exp = [68, 645, 6360],
            outputs =
            [
                new(BRONZE_TOOL, 900, [new(BRONZE_INGOT, 1), new(WOOD, 1)]),
                new(IRON_TOOLS, 1800, [new(IRON_INGOT, 1), new(WOOD, 1)]),
                new(PRECISION_TOOLS, 2700, [new(IRON_INGOT, 2)]),
            ],
        },
        new()
        {
            id = SMELTER, name = "smelter", sprites = art.smelter,
            buildDuration = [180, 180, 1140, 4440, 12600],
            cost = [490, 550, 7700, 57000, 293300],
            exp = [25, 31, 314, 2396, 11855],
            outputs =
            [
                new(COPPER_INGOT, 150, [new(COPPER_ORE, 2)]),
                new(BRONZE_INGOT, 300, [new(COPPER_ORE, 1), new(TIN_ORE, 1)]),
                new(IRON_INGOT, 600, [new(IRON_ORE, 2)]),
                new(BRASS_INGOT, 900, [new(COPPER_ORE, 1), new(ZINC_ORE, 1)]),
                new(STEEL_INGOT, 1200, [new(IRON_INGOT, 1), new(COAL, 1)]),
            ],
        },
        new()
        {
            id = TANNER, name = "tanner", sprites = art.tanner,
            buildDuration = [720],
            cost = [4500],
            exp = [172],
            outputs =
            [
                new(LEATHER, 960, [new(PELTS, 1)]),
            ],
        },
        new()
        {
            id = MASON, name = "mason", sprites = art.mason,
            buildDuration = [2880, 3120],
            cost = [27700, 36000],
            exp = [1158, 1255],
            outputs =
            [
                new(BRICK, 600, [new(CLAY, 1)]),
                new(MARBLE_BLOCK, 1800, [new(MARBLE, 1)]),
            ],
        },
        new()
        {
            id = CHANDLER, name = "chandler", sprites = art.chandler,
            buildDuration = [3480, 4980, 5160, 5780],
            cost = [46900, 79500, 69800, 86300],
            exp = [1662, 2694, 2791, 3454],
            outputs =
            [
                new(ROPE, 480, [new(HEMP, 2)]),
                new(CANVAS, 720, [new(HEMP, 2)]),
                new(NETS, 960, [new(ROPE, 2)]),
                new(CANDLES, 1200, [new(TALLOW, 2)]),
            ],
        },
        new()
        {
            id = SHIPWRIGHT, name = "shipwright", sprites = art.shipwright,
            buildDuration = [10380, 8700, 9840],
            cost = [153600, 163300, 239800],
            exp = [5809, 6569, 8051],
            outputs =
            [
                new(FISHING_BOATS, 14400, [new(PLANK, 2), new(ROPE, 2), new(CANVAS, 2)]),
                new(CARAVEL, 21600, [new(PLANK, 3), new(ROPE, 3), new(CANVAS, 3), new(COMPASSES, 1)]),
                new(GALLEON, 28800, [new(PLANK, 5), new(ROPE, 4), new(CANVAS, 4), new(COMPASSES, 1)]),
            ],
        },
        new()
        {
            id = GLASS_BLOWER, name = "glass blower", sprites = art.glassBlower,
            buildDuration = [6960],
            cost = [108300],
            exp = [4496],
            outputs =
            [
                new(GLASS, 600, [new(SAND, 2)]),
            ],
        },
        new()
        {
            id = CHEMIST, name = "chemist", sprites = art.chemist,
            buildDuration = [13920, 9660, 11820, 12180],
            cost = [245100, 197100, 261700, 277200],
            exp = [9259, 7900, 10507, 11099],
            outputs =
            [
                new(OIL_PAINT, 1200, [new(TALLOW, 1), new(DYES, 1)]),
                new(GUN_POWDER, 2400, [new(SALTPETER, 1), new(SULPHUR, 1), new(WOOD, 1)]),
                new(SOAP, 3600, [new(TALLOW, 2)]),
                new(MEDICINE, 4800, [new(HERBS, 1)]),
            ],
        },
        new()
        {
            id = ARTIST, name = "artist", sprites = art.artist,
            buildDuration = [7320, 8280, 10080, 11640],
            cost = [145300, 152000, 205200, 307000],
            exp = [5029, 6083, 8252, 10341],
            outputs =
            [
                new(PORTRAITS, 3900, [new(CANVAS, 1), new(OIL_PAINT, 1), new(PAINTING_FRAME, 1)]),
                new(LANDSCAPES, 7800, [new(CANVAS, 2), new(OIL_PAINT, 2), new(PAINTING_FRAME, 1)]),
                new(OCEAN_SCENES, 11700, [new(CANVAS, 3), new(OIL_PAINT, 3), new(PAINTING_FRAME, 1)]),
                new(BATTLE_SCENES, 15600, [new(CANVAS, 3), new(OIL_PAINT, 3), new(PAINTING_FRAME, 1)]),
            ],
        },
        new()
        {
            id = INSTITUTE, name = "institute", sprites = art.institute,
            buildDuration = [8520, 9240, 10680],
            cost = [185300, 217800, 223200],
            exp = [6426, 7341, 8972],
            outputs =
            [
                new(COMPASSES, 7200, [new(GLASS, 1), new(BRASS_INGOT, 1), new(IRON_INGOT, 1), new(PRECISION_TOOLS, 1)]),
                new(ASTROLABES, 9000, [new(BRASS_INGOT, 3), new(PRECISION_TOOLS, 1)]),
                new(TELESCOPES, 12600, [new(LENSES, 2), new(BRASS_INGOT, 1)]),
            ],
        },
        new()
        {
            id = PAPER_MILL, name = "paper mill", sprites = art.paperMill,
            buildDuration = [8880],
            cost = [199100],
            exp = [6879],
            outputs =
            [
                new(PAPER, 300, [new(WOOD, 2)]),
            ],
        },
        new()
        {
            id = PRINTERS, name = "printers", sprites = art.printers,
            buildDuration = [9060, 18960, 10260],
            cost = [175200, 412500, 249500],
            exp = [7197, 15074, 8401],
            outputs =
            [
                new(BOOK, 900, [new(PAPER, 3)]),
                new(MAPS, 1800, [new(PAPER, 1), new(DYES, 1)]),
                new(SHEET_MUSIC, 3000, [new(PAPER, 2), new(DYES, 1)]),
            ],
        },
        new()
        {
            id = INSTRUMENT_MAKER, name = "instrument maker", sprites = art.instrumentMaker,
            buildDuration = [10440, 20880],
            cost = [213200, 479700],
            exp = [8758, 17516],
            outputs =
            [
                new(LUTES, 7200, [new(PLANK, 1), new(ROPE, 1), new(SHEET_MUSIC, 1)]),
                new(TRUMPETS, 10800, [new(BRASS_INGOT, 3), new(SHEET_MUSIC, 1)]),
            ],
        },
        new()
        {
            id = COFFEE_HOUSE, name = "coffee house", sprites = art.coffeeHouse,
            buildDuration = [11040],
            cost = [238200],
            exp = [9773],
            outputs =
            [
                new(COFFEE, 4500, [new(COFFEE_BEANS, 2)]),
            ],
        },
    ];
}
