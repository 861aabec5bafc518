/*
 * Holds the game's pictures as fields, so that other code names them with the compiler's help
 * instead of by text. The field initializers run when an Art is constructed, in the order written,
 * and each passes its own field's name to SpriteLibrary or to a ChestArt. Initialize then
 * publishes the object through the static art property and reports what is missing. So
 * SpriteLibrary must be able to answer before construction, and Initialize must run before
 * anything reads art. To add a picture, add a field and a picture of the same name.
 */
namespace Vostrel.Game.Frame.Design;

/// <summary>The game's pictures. Each field takes the picture of its own name from the art folder.</summary>
public sealed class Art
{
    // General
    public readonly Sprite experience = SpriteLibrary.Get(nameof(experience));
    /// <summary>
    /// The compiler turns nameof into the text "wonderIcon". Renaming the field therefore also
    /// changes which picture is asked for, and the picture has to be renamed with it.
    /// </summary>
    public readonly Sprite wonderIcon = SpriteLibrary.Get(nameof(wonderIcon));
    /// <summary>
    /// Being readonly, a field keeps the picture it got at construction. Other pictures need a new
    /// Art object, published by its own Initialize.
    /// </summary>
    public readonly Sprite circle = SpriteLibrary.Get(nameof(circle));
    /// <summary>
    /// The coin box is named in the singular and the gem box below in the plural. The lookup uses
    /// the exact field name, so neither can be guessed from the other.
    /// </summary>
    public readonly Sprite boxOfCoin = SpriteLibrary.Get(nameof(boxOfCoin));
    public readonly Sprite boxOfGems = SpriteLibrary.Get(nameof(boxOfGems));
    public readonly Sprite empire = SpriteLibrary.Get(nameof(empire));

    // Help pictures
    public readonly Sprite forestHelp = SpriteLibrary.Get(nameof(forestHelp));
    /// <summary>
    /// The Help ending keeps these apart from the map pictures and buildings of similar name. For
    /// instance, forestHelp, forest and forestIcon are three fields with three lookups.
    /// </summary>
    public readonly Sprite rockyHelp = SpriteLibrary.Get(nameof(rockyHelp));
    public readonly Sprite villageHelp = SpriteLibrary.Get(nameof(villageHelp));
    /// <summary>
    /// The three progression pictures, for hexes, population and experience, have counterparts
    /// among the reward tracks near the end of the class, where each is a list.
    /// </summary>
    public readonly Sprite hexProgressionHelp = SpriteLibrary.Get(nameof(hexProgressionHelp));
    public readonly Sprite popProgressionHelp = SpriteLibrary.Get(nameof(popProgressionHelp));
    public readonly Sprite expProgressionHelp = SpriteLibrary.Get(nameof(expProgressionHelp));
    public readonly Sprite excavatorHelp = SpriteLibrary.Get(nameof(excavatorHelp));
    /// <summary>
    /// A single picture, whereas the settlement field among the buildings is an array.
    /// </summary>
    public readonly Sprite settlementHelp = SpriteLibrary.Get(nameof(settlementHelp));
    public readonly Sprite staticRunCooldownHelp = SpriteLibrary.Get(nameof(staticRunCooldownHelp));
    public readonly Sprite noAdHelp = SpriteLibrary.Get(nameof(noAdHelp));
    public readonly Sprite warriorHelp = SpriteLibrary.Get(nameof(warriorHelp));
    /// <summary>
    /// The numbered help pictures are separate fields, not a list. A sixth castle picture would
    /// need a field of its own here, as well as code that shows it.
    /// </summary>
    public readonly Sprite castleHelp1 = SpriteLibrary.Get(nameof(castleHelp1));
    public readonly Sprite castleHelp2 = SpriteLibrary.Get(nameof(castleHelp2));
    public readonly Sprite castleHelp3 = SpriteLibrary.Get(nameof(castleHelp3));
    public readonly Sprite castleHelp4 = SpriteLibrary.Get(nameof(castleHelp4));
    public readonly Sprite castleHelp5 = SpriteLibrary.Get(nameof(castleHelp5));
    /// <summary>
    /// The count differs by topic: five pictures for castles, three for leagues and two for
    /// wonders. Code that steps through them cannot assume one shared length.
    /// </summary>
    public readonly Sprite leagueHelp1 = SpriteLibrary.Get(nameof(leagueHelp1));
    public readonly Sprite leagueHelp2 = SpriteLibrary.Get(nameof(leagueHelp2));
    public readonly Sprite leagueHelp3 = SpriteLibrary.Get(nameof(leagueHelp3));
    public readonly Sprite wondersHelp1 = SpriteLibrary.Get(nameof(wondersHelp1));
    public readonly Sprite wondersHelp2 = SpriteLibrary.Get(nameof(wondersHelp2));
    /// <summary>
    /// Has no Help ending although it stands in this group. The grouping comments and name endings
    /// are for the reader, and the lookup sees only the whole name.
    /// </summary>
    public readonly Sprite churn = SpriteLibrary.Get(nameof(churn));

    // Wonders, close up
    public readonly Sprite flavourPyramid = SpriteLibrary.Get(nameof(flavourPyramid));
    /// <summary>
    /// Seven wonders appear in three versions: close up with the flavour prefix, on their own, and
    /// with the inactive prefix. A new wonder that follows the pattern needs three fields, such as
    /// flavourColossus, colossus and inactiveColossus.
    /// </summary>
    public readonly Sprite flavourHangingGarden = SpriteLibrary.Get(nameof(flavourHangingGarden));
    public readonly Sprite flavourStatueOfZeus = SpriteLibrary.Get(nameof(flavourStatueOfZeus));
    /// <summary>
    /// After a prefix the wonder's name starts with a capital, so the text asked for is
    /// "flavourTombOfMausoleum", while the plain version is "tombOfMausoleum".
    /// </summary>
    public readonly Sprite flavourTombOfMausoleum = SpriteLibrary.Get(nameof(flavourTombOfMausoleum));
    public readonly Sprite flavourLighthouse = SpriteLibrary.Get(nameof(flavourLighthouse));
    public readonly Sprite flavourColossus = SpriteLibrary.Get(nameof(flavourColossus));
    public readonly Sprite flavourTempleOfArtemis = SpriteLibrary.Get(nameof(flavourTempleOfArtemis));

    // Icons
    public readonly Sprite exclamationIcon = SpriteLibrary.Get(nameof(exclamationIcon));
    /// <summary>
    /// These general signs belong to no single building or resource, so changing one picture shows
    /// wherever its field is used.
    /// </summary>
    public readonly Sprite tickIcon = SpriteLibrary.Get(nameof(tickIcon));
    public readonly Sprite plusIcon = SpriteLibrary.Get(nameof(plusIcon));
    /// <summary>
    /// Up and down are two pictures with two lookups, so a change to one arrow has to be made to
    /// the other as well.
    /// </summary>
    public readonly Sprite upArrowIcon = SpriteLibrary.Get(nameof(upArrowIcon));
    public readonly Sprite downArrowIcon = SpriteLibrary.Get(nameof(downArrowIcon));
    public readonly Sprite sleepIcon = SpriteLibrary.Get(nameof(sleepIcon));
    public readonly Sprite diceIcon = SpriteLibrary.Get(nameof(diceIcon));

    // Chests
    public readonly ChestArt timedMapChest = new(nameof(timedMapChest));
    /// <summary>
    /// Chests hand their name to a ChestArt instead of asking SpriteLibrary for one Sprite here.
    /// What the name has to match is decided by ChestArt, so look there before adding or renaming a
    /// chest.
    /// </summary>
    public readonly ChestArt stoneCircleChest = new(nameof(stoneCircleChest));
    public readonly ChestArt dailyBonusChest = new(nameof(dailyBonusChest));
    public readonly ChestArt rockyChest = new(nameof(rockyChest));
    public readonly ChestArt forestChest = new(nameof(forestChest));
    public readonly ChestArt villageChest = new(nameof(villageChest));
    public readonly ChestArt ruinChest = new(nameof(ruinChest));
    public readonly ChestArt banditChest = new(nameof(banditChest));
    public readonly ChestArt castleChest = new(nameof(castleChest));
    /// <summary>
    /// The league chests cover five tiers: bronze, silver, gold, platinum and gem. Each tier has
    /// its own field, so a further tier needs another field here.
    /// </summary>
    public readonly ChestArt bronzeLeagueChest = new(nameof(bronzeLeagueChest));
    public readonly ChestArt silverLeagueChest = new(nameof(silverLeagueChest));
    public readonly ChestArt goldLeagueChest = new(nameof(goldLeagueChest));
    public readonly ChestArt platinumLeagueChest = new(nameof(platinumLeagueChest));
    public readonly ChestArt gemLeagueChest = new(nameof(gemLeagueChest));

    // Unlocks and offers
    public readonly Sprite castleUnlock = SpriteLibrary.Get(nameof(castleUnlock));
    /// <summary>
    /// The offers are numbered from 1 to 6 in separate fields. Code that counts from 0 has to add
    /// one to reach the matching name: index 0 belongs to coinOffer1 and index 5 to coinOffer6.
    /// </summary>
    public readonly Sprite coinOffer1 = SpriteLibrary.Get(nameof(coinOffer1));
    public readonly Sprite coinOffer2 = SpriteLibrary.Get(nameof(coinOffer2));
    public readonly Sprite coinOffer3 = SpriteLibrary.Get(nameof(coinOffer3));
    public readonly Sprite coinOffer4 = SpriteLibrary.Get(nameof(coinOffer4));
    public readonly Sprite coinOffer5 = SpriteLibrary.Get(nameof(coinOffer5));
    public readonly Sprite coinOffer6 = SpriteLibrary.Get(nameof(coinOffer6));

    // The advisor, by mood
    public readonly Sprite perplexAdvisor = SpriteLibrary.Get(nameof(perplexAdvisor));
    /// <summary>
    /// Each of the seven moods is a whole picture of its own. Nothing here falls back from one mood
    /// to another, so a missing picture affects that mood alone.
    /// </summary>
    public readonly Sprite angryAdvisor = SpriteLibrary.Get(nameof(angryAdvisor));
    /// <summary>
    /// The picture is asked for exactly as the field is spelt, so field and picture can only be
    /// renamed together.
    /// </summary>
    public readonly Sprite embarassedAdvisor = SpriteLibrary.Get(nameof(embarassedAdvisor));
    public readonly Sprite sadAdvisor = SpriteLibrary.Get(nameof(sadAdvisor));
    public readonly Sprite seriousAdvisor = SpriteLibrary.Get(nameof(seriousAdvisor));
    public readonly Sprite smilingAdvisor = SpriteLibrary.Get(nameof(smilingAdvisor));
    public readonly Sprite bemusedAdvisor = SpriteLibrary.Get(nameof(bemusedAdvisor));

    // Eras
    public readonly Sprite stoneAgeIcon = SpriteLibrary.Get(nameof(stoneAgeIcon));
    /// <summary>
    /// The six eras are listed from the stone age to the renaissance. That order is for the reader:
    /// the lookup goes by name, so moving a line changes no picture.
    /// </summary>
    public readonly Sprite bronzeAgeIcon = SpriteLibrary.Get(nameof(bronzeAgeIcon));
    public readonly Sprite ironAgeIcon = SpriteLibrary.Get(nameof(ironAgeIcon));
    public readonly Sprite classicalAgeIcon = SpriteLibrary.Get(nameof(classicalAgeIcon));
    public readonly Sprite medievalAgeIcon = SpriteLibrary.Get(nameof(medievalAgeIcon));
    public readonly Sprite renaissanceAgeIcon = SpriteLibrary.Get(nameof(renaissanceAgeIcon));

    // Technologies
    public readonly Sprite defaultLevelIcon = SpriteLibrary.Get(nameof(defaultLevelIcon));
    /// <summary>
    /// The default icon above is an ordinary field. Nothing in this class puts it in place of a
    /// missing technology icon, so any such choice is up to the code that shows the icon.
    /// </summary>
    public readonly Sprite huntingIcon = SpriteLibrary.Get(nameof(huntingIcon));
    public readonly Sprite agricultureIcon = SpriteLibrary.Get(nameof(agricultureIcon));
    public readonly Sprite foodPreservationIcon = SpriteLibrary.Get(nameof(foodPreservationIcon));
    public readonly Sprite loggingIcon = SpriteLibrary.Get(nameof(loggingIcon));
    public readonly Sprite woodWorkingIcon = SpriteLibrary.Get(nameof(woodWorkingIcon));
    /// <summary>
    /// Mining has one icon for each metal: copper, tin, iron and zinc. They stand apart in the
    /// list, so look for all four when the set is to be redrawn.
    /// </summary>
    public readonly Sprite copperMiningIcon = SpriteLibrary.Get(nameof(copperMiningIcon));
    public readonly Sprite tinMiningIcon = SpriteLibrary.Get(nameof(tinMiningIcon));
    public readonly Sprite bronzeWorkingIcon = SpriteLibrary.Get(nameof(bronzeWorkingIcon));
    public readonly Sprite militaryTrainingIcon = SpriteLibrary.Get(nameof(militaryTrainingIcon));
    public readonly Sprite weavingIcon = SpriteLibrary.Get(nameof(weavingIcon));
    public readonly Sprite trappingIcon = SpriteLibrary.Get(nameof(trappingIcon));
    public readonly Sprite tanningIcon = SpriteLibrary.Get(nameof(tanningIcon));
    /// <summary>
    /// The spelling of a name is part of its lookup, including the choice between "armor" and
    /// "armour". Follow the field's letters when supplying the picture.
    /// </summary>
    public readonly Sprite armorSmithingIcon = SpriteLibrary.Get(nameof(armorSmithingIcon));
    public readonly Sprite ironMiningIcon = SpriteLibrary.Get(nameof(ironMiningIcon));
    public readonly Sprite ironWorkingIcon = SpriteLibrary.Get(nameof(ironWorkingIcon));
    public readonly Sprite professionalArmyIcon = SpriteLibrary.Get(nameof(professionalArmyIcon));
    public readonly Sprite potteryIcon = SpriteLibrary.Get(nameof(potteryIcon));
    /// <summary>
    /// Not the same picture as wheel among the goods. The Icon ending marks the technology, and
    /// dropping it still compiles, because both fields are Sprites, but shows the good instead.
    /// </summary>
    public readonly Sprite wheelIcon = SpriteLibrary.Get(nameof(wheelIcon));
    public readonly Sprite brewingIcon = SpriteLibrary.Get(nameof(brewingIcon));
    public readonly Sprite masonryIcon = SpriteLibrary.Get(nameof(masonryIcon));
    /// <summary>
    /// The letters of this name go unchanged into the lookup, so the picture has to carry the same
    /// ones.
    /// </summary>
    public readonly Sprite scuptureIcon = SpriteLibrary.Get(nameof(scuptureIcon));
    public readonly Sprite horsebackRidingIcon = SpriteLibrary.Get(nameof(horsebackRidingIcon));
    public readonly Sprite vineyardsIcon = SpriteLibrary.Get(nameof(vineyardsIcon));
    public readonly Sprite luxuriesIcon = SpriteLibrary.Get(nameof(luxuriesIcon));
    public readonly Sprite hempworkingIcon = SpriteLibrary.Get(nameof(hempworkingIcon));
    public readonly Sprite mathematicsIcon = SpriteLibrary.Get(nameof(mathematicsIcon));
    public readonly Sprite cheeseMakingIcon = SpriteLibrary.Get(nameof(cheeseMakingIcon));
    public readonly Sprite zincMiningIcon = SpriteLibrary.Get(nameof(zincMiningIcon));
    public readonly Sprite metallurgyIcon = SpriteLibrary.Get(nameof(metallurgyIcon));
    public readonly Sprite weirFishingIcon = SpriteLibrary.Get(nameof(weirFishingIcon));
    public readonly Sprite shipBuildingIcon = SpriteLibrary.Get(nameof(shipBuildingIcon));
    public readonly Sprite openFieldSystemIcon = SpriteLibrary.Get(nameof(openFieldSystemIcon));
    public readonly Sprite tradeRoutesIcon = SpriteLibrary.Get(nameof(tradeRoutesIcon));
    /// <summary>
    /// As with the other fields, the text passed on is the field name letter for letter. Correcting
    /// one side alone would leave the field without its picture.
    /// </summary>
    public readonly Sprite chilvaryIcon = SpriteLibrary.Get(nameof(chilvaryIcon));
    public readonly Sprite guildsIcon = SpriteLibrary.Get(nameof(guildsIcon));
    public readonly Sprite glassWorkingIcon = SpriteLibrary.Get(nameof(glassWorkingIcon));
    public readonly Sprite alchemyIcon = SpriteLibrary.Get(nameof(alchemyIcon));
    public readonly Sprite artisanshipIcon = SpriteLibrary.Get(nameof(artisanshipIcon));
    public readonly Sprite patronageIcon = SpriteLibrary.Get(nameof(patronageIcon));
    public readonly Sprite fertilisationIcon = SpriteLibrary.Get(nameof(fertilisationIcon));
    public readonly Sprite feudalismIcon = SpriteLibrary.Get(nameof(feudalismIcon));
    public readonly Sprite navigationIcon = SpriteLibrary.Get(nameof(navigationIcon));
    public readonly Sprite printingPressIcon = SpriteLibrary.Get(nameof(printingPressIcon));
    public readonly Sprite scientificMethodIcon = SpriteLibrary.Get(nameof(scientificMethodIcon));
    public readonly Sprite cartographyIcon = SpriteLibrary.Get(nameof(cartographyIcon));
    public readonly Sprite explosivesIcon = SpriteLibrary.Get(nameof(explosivesIcon));
    public readonly Sprite navalWarfareIcon = SpriteLibrary.Get(nameof(navalWarfareIcon));
    public readonly Sprite musicalNotationIcon = SpriteLibrary.Get(nameof(musicalNotationIcon));
    public readonly Sprite symphoniesIcon = SpriteLibrary.Get(nameof(symphoniesIcon));
    public readonly Sprite opticsIcon = SpriteLibrary.Get(nameof(opticsIcon));
    /// <summary>
    /// One of three coffee names: this icon, the coffee good and the coffeeHouse building. The
    /// coffeeBeans good makes a fourth field that a search for the word will find.
    /// </summary>
    public readonly Sprite coffeeIcon = SpriteLibrary.Get(nameof(coffeeIcon));
    public readonly Sprite firearmsIcon = SpriteLibrary.Get(nameof(firearmsIcon));
    public readonly Sprite militaryScienceIcon = SpriteLibrary.Get(nameof(militaryScienceIcon));
    /// <summary>
    /// Pairs with the good called medicine. Both are Sprites, so the compiler cannot tell when one
    /// is used for the other.
    /// </summary>
    public readonly Sprite medicineIcon = SpriteLibrary.Get(nameof(medicineIcon));
    public readonly Sprite steelForgingIcon = SpriteLibrary.Get(nameof(steelForgingIcon));
    public readonly Sprite constructionIcon = SpriteLibrary.Get(nameof(constructionIcon));
    /// <summary>
    /// Last of the technology group. A new technology icon can go anywhere in the class, but
    /// keeping it here lets the next reader find it.
    /// </summary>
    public readonly Sprite goldenEyeIcon = SpriteLibrary.Get(nameof(goldenEyeIcon));

    // Map pins
    public readonly Sprite normalPin = SpriteLibrary.Get(nameof(normalPin));
    /// <summary>
    /// The seven numbered pins stand beside normalPin, which has no number. Code that picks a pin
    /// by number therefore has names for 1 to 7 and none for 0.
    /// </summary>
    public readonly Sprite pin1 = SpriteLibrary.Get(nameof(pin1));
    public readonly Sprite pin2 = SpriteLibrary.Get(nameof(pin2));
    public readonly Sprite pin3 = SpriteLibrary.Get(nameof(pin3));
    public readonly Sprite pin4 = SpriteLibrary.Get(nameof(pin4));
    public readonly Sprite pin5 = SpriteLibrary.Get(nameof(pin5));
    public readonly Sprite pin6 = SpriteLibrary.Get(nameof(pin6));
    public readonly Sprite pin7 = SpriteLibrary.Get(nameof(pin7));

    // Warriors
    public readonly Sprite phalanx = SpriteLibrary.Get(nameof(phalanx));
    /// <summary>
    /// The ten warriors run from phalanx to mech, one picture each. They have no list of their own,
    /// so code that goes from a warrior's rank to its picture has to name the fields one by one.
    /// </summary>
    public readonly Sprite swordFighter = SpriteLibrary.Get(nameof(swordFighter));
    public readonly Sprite horseArcher = SpriteLibrary.Get(nameof(horseArcher));
    public readonly Sprite knight = SpriteLibrary.Get(nameof(knight));
    public readonly Sprite cannon = SpriteLibrary.Get(nameof(cannon));
    public readonly Sprite gatlingGun = SpriteLibrary.Get(nameof(gatlingGun));
    /// <summary>
    /// Digits in a name are part of the lookup like any other letter, so the text asked for is
    /// "ww2Tank".
    /// </summary>
    public readonly Sprite ww2Tank = SpriteLibrary.Get(nameof(ww2Tank));
    public readonly Sprite attackHelicopter = SpriteLibrary.Get(nameof(attackHelicopter));
    public readonly Sprite droneSwarm = SpriteLibrary.Get(nameof(droneSwarm));
    public readonly Sprite mech = SpriteLibrary.Get(nameof(mech));

    // Villagers
    public readonly Sprite villagerIcon = SpriteLibrary.Get(nameof(villagerIcon));
    public readonly Sprite countdownVillager = SpriteLibrary.Get(nameof(countdownVillager));
    /// <summary>
    /// The one list in this group, fetched with GetList. Its length is not stated here, so code
    /// that picks a villager should go by the array's Length and not by a fixed number.
    /// </summary>
    public readonly Sprite[] villagers = SpriteLibrary.GetList(nameof(villagers));
    /// <summary>
    /// Workers with a trade have fields of their own, so they can be named directly and do not
    /// depend on a position in the villagers list.
    /// </summary>
    public readonly Sprite farmer = SpriteLibrary.Get(nameof(farmer));
    public readonly Sprite miner = SpriteLibrary.Get(nameof(miner));
    public readonly Sprite quarryWorker = SpriteLibrary.Get(nameof(quarryWorker));
    public readonly Sprite smelterWorker = SpriteLibrary.Get(nameof(smelterWorker));
    public readonly Sprite neighbourVillager = SpriteLibrary.Get(nameof(neighbourVillager));
    public readonly Sprite churchVillager = SpriteLibrary.Get(nameof(churchVillager));
    /// <summary>
    /// These five are numbered fields and not part of the villagers array, so a villager picked
    /// from that array does not come from them by way of this class.
    /// </summary>
    public readonly Sprite ftueVillager1 = SpriteLibrary.Get(nameof(ftueVillager1));
    public readonly Sprite ftueVillager2 = SpriteLibrary.Get(nameof(ftueVillager2));
    public readonly Sprite ftueVillager3 = SpriteLibrary.Get(nameof(ftueVillager3));
    public readonly Sprite ftueVillager4 = SpriteLibrary.Get(nameof(ftueVillager4));
    public readonly Sprite ftueVillager5 = SpriteLibrary.Get(nameof(ftueVillager5));

    // Foreign objects
    public readonly Sprite rock = SpriteLibrary.Get(nameof(rock));
    /// <summary>
    /// Five of the objects here have a second picture with the Icon ending: rock, forest,
    /// foreignRuin, foreignVillage and banditCamp. A new object that follows the pattern needs
    /// both.
    /// </summary>
    public readonly Sprite forest = SpriteLibrary.Get(nameof(forest));
    public readonly Sprite foreignRuin = SpriteLibrary.Get(nameof(foreignRuin));
    public readonly Sprite foreignVillage = SpriteLibrary.Get(nameof(foreignVillage));
    public readonly Sprite banditCamp = SpriteLibrary.Get(nameof(banditCamp));
    /// <summary>
    /// Distinct from timedMapChest in the chest group. This one is a plain Sprite, the other a
    /// ChestArt, and it has no counterpart with the Icon ending.
    /// </summary>
    public readonly Sprite timedMapChestOnMap = SpriteLibrary.Get(nameof(timedMapChestOnMap));
    /// <summary>
    /// Asked for separately from rock, not derived from it by scaling. A redrawn rock leaves the
    /// icon as it was until that picture is changed too.
    /// </summary>
    public readonly Sprite rockIcon = SpriteLibrary.Get(nameof(rockIcon));
    public readonly Sprite forestIcon = SpriteLibrary.Get(nameof(forestIcon));
    public readonly Sprite foreignRuinIcon = SpriteLibrary.Get(nameof(foreignRuinIcon));
    public readonly Sprite foreignVillageIcon = SpriteLibrary.Get(nameof(foreignVillageIcon));
    public readonly Sprite banditCampIcon = SpriteLibrary.Get(nameof(banditCampIcon));

    // Work orders
    public readonly Sprite workOrder1 = SpriteLibrary.Get(nameof(workOrder1));
    /// <summary>
    /// The three pictures are numbered from 1. The related workOrderUnlockIcon stands with the
    /// reward tracks at the end of the fields.
    /// </summary>
    public readonly Sprite workOrder2 = SpriteLibrary.Get(nameof(workOrder2));
    public readonly Sprite workOrder3 = SpriteLibrary.Get(nameof(workOrder3));

    // Cosmetic buildings
    public readonly Sprite sphinx = SpriteLibrary.Get(nameof(sphinx));
    /// <summary>
    /// Each cosmetic building has one Sprite and not an array, so there is no level to choose by,
    /// unlike the buildings further down.
    /// </summary>
    public readonly Sprite chalkGiant = SpriteLibrary.Get(nameof(chalkGiant));
    public readonly Sprite amphitheater = SpriteLibrary.Get(nameof(amphitheater));
    public readonly Sprite mammothHerd = SpriteLibrary.Get(nameof(mammothHerd));
    /// <summary>
    /// The first of two rock paintings. The names of the pair differ in more than the number, so
    /// the second cannot be formed from the first by changing the digit.
    /// </summary>
    public readonly Sprite rockPainting1 = SpriteLibrary.Get(nameof(rockPainting1));
    /// <summary>
    /// The lookup text is "rockPainging2", letter for letter. A picture under any other spelling
    /// would not match this field.
    /// </summary>
    public readonly Sprite rockPainging2 = SpriteLibrary.Get(nameof(rockPainging2));
    public readonly Sprite dinoSkeleton = SpriteLibrary.Get(nameof(dinoSkeleton));
    public readonly Sprite chalkHorse = SpriteLibrary.Get(nameof(chalkHorse));
    public readonly Sprite burialChamber = SpriteLibrary.Get(nameof(burialChamber));
    /// <summary>
    /// Variants such as the two heads, and the two lamassu below, are independent fields. Which one
    /// appears is settled by the code that uses them.
    /// </summary>
    public readonly Sprite moaiHead1 = SpriteLibrary.Get(nameof(moaiHead1));
    public readonly Sprite moaiHead2 = SpriteLibrary.Get(nameof(moaiHead2));
    public readonly Sprite ornateCarvedStone = SpriteLibrary.Get(nameof(ornateCarvedStone));
    public readonly Sprite obelisk = SpriteLibrary.Get(nameof(obelisk));
    public readonly Sprite lamassu1 = SpriteLibrary.Get(nameof(lamassu1));
    public readonly Sprite lamassu2 = SpriteLibrary.Get(nameof(lamassu2));
    public readonly Sprite rosettaStone = SpriteLibrary.Get(nameof(rosettaStone));
    public readonly Sprite pylonGate = SpriteLibrary.Get(nameof(pylonGate));
    public readonly Sprite triumphalArch = SpriteLibrary.Get(nameof(triumphalArch));
    public readonly Sprite igloo = SpriteLibrary.Get(nameof(igloo));
    public readonly Sprite reindeer = SpriteLibrary.Get(nameof(reindeer));
    public readonly Sprite xmasTree = SpriteLibrary.Get(nameof(xmasTree));

    // Wonders
    public readonly Sprite pyramid = SpriteLibrary.Get(nameof(pyramid));
    /// <summary>
    /// The plain version of each wonder. It shares its stem with the close-up and inactive
    /// versions, and all three are fetched independently, so one can be missing while the others
    /// are present.
    /// </summary>
    public readonly Sprite hangingGarden = SpriteLibrary.Get(nameof(hangingGarden));
    public readonly Sprite statueOfZeus = SpriteLibrary.Get(nameof(statueOfZeus));
    public readonly Sprite tombOfMausoleum = SpriteLibrary.Get(nameof(tombOfMausoleum));
    public readonly Sprite lighthouse = SpriteLibrary.Get(nameof(lighthouse));
    public readonly Sprite colossus = SpriteLibrary.Get(nameof(colossus));
    public readonly Sprite templeOfArtemis = SpriteLibrary.Get(nameof(templeOfArtemis));
    /// <summary>
    /// The inactive look is a separate picture and not a tint applied to the plain one. Changes to
    /// a wonder's drawing have to be carried over to this version by hand.
    /// </summary>
    public readonly Sprite inactivePyramid = SpriteLibrary.Get(nameof(inactivePyramid));
    public readonly Sprite inactiveHangingGarden = SpriteLibrary.Get(nameof(inactiveHangingGarden));
    public readonly Sprite inactiveStatueOfZeus = SpriteLibrary.Get(nameof(inactiveStatueOfZeus));
    public readonly Sprite inactiveTombOfMausoleum = SpriteLibrary.Get(nameof(inactiveTombOfMausoleum));
    public readonly Sprite inactiveLighthouse = SpriteLibrary.Get(nameof(inactiveLighthouse));
    public readonly Sprite inactiveColossus = SpriteLibrary.Get(nameof(inactiveColossus));
    public readonly Sprite inactiveTempleOfArtemis = SpriteLibrary.Get(nameof(inactiveTempleOfArtemis));

    // Buildings, one picture a level
    public readonly Sprite[] storeHouse = SpriteLibrary.GetList(nameof(storeHouse));
    /// <summary>
    /// From here on the buildings are arrays. Indexes start at 0, and nothing here fixes how many
    /// levels a building has. Code that turns a level into an index has to stay within the array it
    /// reads, as two buildings may differ in length.
    /// </summary>
    public readonly Sprite[] chieftainLodge = SpriteLibrary.GetList(nameof(chieftainLodge));
    public readonly Sprite[] orderBoard = SpriteLibrary.GetList(nameof(orderBoard));
    public readonly Sprite[] stoneCircle = SpriteLibrary.GetList(nameof(stoneCircle));
    public readonly Sprite[] market = SpriteLibrary.GetList(nameof(market));
    public readonly Sprite[] barracks = SpriteLibrary.GetList(nameof(barracks));
    public readonly Sprite[] bannerMonument = SpriteLibrary.GetList(nameof(bannerMonument));
    /// <summary>
    /// The array itself is readonly only as a reference: its elements can still be overwritten.
    /// Since everything that uses this object shares the same array, callers should treat it as
    /// read only.
    /// </summary>
    public readonly Sprite[] arena = SpriteLibrary.GetList(nameof(arena));
    public readonly Sprite[] taxCollector = SpriteLibrary.GetList(nameof(taxCollector));
    /// <summary>
    /// The building's pictures by level. The help picture for the same subject is the single Sprite
    /// settlementHelp.
    /// </summary>
    public readonly Sprite[] settlement = SpriteLibrary.GetList(nameof(settlement));
    /// <summary>
    /// An array like its neighbours, so code that indexes a building by level can index this one in
    /// the same way. Nothing in this class substitutes it for a building whose pictures are
    /// missing.
    /// </summary>
    public readonly Sprite[] defaultBuilding = SpriteLibrary.GetList(nameof(defaultBuilding));
    public readonly Sprite[] huntingCamp = SpriteLibrary.GetList(nameof(huntingCamp));
    public readonly Sprite[] sheepFarm = SpriteLibrary.GetList(nameof(sheepFarm));
    public readonly Sprite[] lumberCamp = SpriteLibrary.GetList(nameof(lumberCamp));
    public readonly Sprite[] wheatFarm = SpriteLibrary.GetList(nameof(wheatFarm));
    public readonly Sprite[] tanner = SpriteLibrary.GetList(nameof(tanner));
    /// <summary>
    /// One field named simply mine, while the technologies have separate mining icons for their
    /// metals. The two groups do not match one to one.
    /// </summary>
    public readonly Sprite[] mine = SpriteLibrary.GetList(nameof(mine));
    public readonly Sprite[] weaponSmith = SpriteLibrary.GetList(nameof(weaponSmith));
    public readonly Sprite[] armorer = SpriteLibrary.GetList(nameof(armorer));
    public readonly Sprite[] tailor = SpriteLibrary.GetList(nameof(tailor));
    public readonly Sprite[] beeKeeper = SpriteLibrary.GetList(nameof(beeKeeper));
    public readonly Sprite[] carpenter = SpriteLibrary.GetList(nameof(carpenter));
    /// <summary>
    /// The spelling follows the goods jewellery and bronzeJewellery, and like theirs it is passed
    /// on unchanged to the lookup.
    /// </summary>
    public readonly Sprite[] jeweller = SpriteLibrary.GetList(nameof(jeweller));
    public readonly Sprite[] sculptor = SpriteLibrary.GetList(nameof(sculptor));
    public readonly Sprite[] cookingHearth = SpriteLibrary.GetList(nameof(cookingHearth));
    public readonly Sprite[] workshop = SpriteLibrary.GetList(nameof(workshop));
    public readonly Sprite[] brewery = SpriteLibrary.GetList(nameof(brewery));
    public readonly Sprite[] cattlePasture = SpriteLibrary.GetList(nameof(cattlePasture));
    public readonly Sprite[] quarry = SpriteLibrary.GetList(nameof(quarry));
    public readonly Sprite[] toolsmith = SpriteLibrary.GetList(nameof(toolsmith));
    public readonly Sprite[] smelter = SpriteLibrary.GetList(nameof(smelter));
    /// <summary>
    /// Shares a stem with the technology's masonryIcon but not a type: this is an array and that is
    /// a single Sprite, so the compiler catches a mix-up between them.
    /// </summary>
    public readonly Sprite[] mason = SpriteLibrary.GetList(nameof(mason));
    public readonly Sprite[] chandler = SpriteLibrary.GetList(nameof(chandler));
    public readonly Sprite[] shipwright = SpriteLibrary.GetList(nameof(shipwright));
    public readonly Sprite[] glassBlower = SpriteLibrary.GetList(nameof(glassBlower));
    public readonly Sprite[] chemist = SpriteLibrary.GetList(nameof(chemist));
    public readonly Sprite[] artist = SpriteLibrary.GetList(nameof(artist));
    public readonly Sprite[] institute = SpriteLibrary.GetList(nameof(institute));
    public readonly Sprite[] paperMill = SpriteLibrary.GetList(nameof(paperMill));
    public readonly Sprite[] printers = SpriteLibrary.GetList(nameof(printers));
    public readonly Sprite[] instrumentMaker = SpriteLibrary.GetList(nameof(instrumentMaker));
    /// <summary>
    /// Last of the levelled buildings. A new one belongs above this group's end as a Sprite array
    /// with GetList. Using Get would not compile against the array type.
    /// </summary>
    public readonly Sprite[] coffeeHouse = SpriteLibrary.GetList(nameof(coffeeHouse));

    // Construction sites
    public readonly Sprite inProgressBuilding = SpriteLibrary.Get(nameof(inProgressBuilding));
    /// <summary>
    /// The site pictures are single Sprites, so they cannot vary by level or by kind of building
    /// the way the arrays above can.
    /// </summary>
    public readonly Sprite veiledBuilding = SpriteLibrary.Get(nameof(veiledBuilding));

    // Resources and tools
    public readonly Sprite popIcon = SpriteLibrary.Get(nameof(popIcon));
    /// <summary>
    /// Population and coins have the Icon ending, while the goods below go by their bare names.
    /// Code that forms a picture's name from a resource has to allow for that difference.
    /// </summary>
    public readonly Sprite coinIcon = SpriteLibrary.Get(nameof(coinIcon));
    /// <summary>
    /// A general picture for a resource. It is fetched like the others and takes no part in the
    /// missing-picture check below beyond being one of the fields looked at.
    /// </summary>
    public readonly Sprite genericResourceIcon = SpriteLibrary.Get(nameof(genericResourceIcon));
    public readonly Sprite saw = SpriteLibrary.Get(nameof(saw));
    public readonly Sprite pickaxe = SpriteLibrary.Get(nameof(pickaxe));

    // Specialists
    public readonly Sprite guard = SpriteLibrary.Get(nameof(guard));
    /// <summary>
    /// The group has four named roles and one field called simply specialist, five in all, each
    /// with a single picture.
    /// </summary>
    public readonly Sprite bureaucrat = SpriteLibrary.Get(nameof(bureaucrat));
    public readonly Sprite engineer = SpriteLibrary.Get(nameof(engineer));
    public readonly Sprite beanCounter = SpriteLibrary.Get(nameof(beanCounter));
    public readonly Sprite specialist = SpriteLibrary.Get(nameof(specialist));

    // Goods
    public readonly Sprite boarMeat = SpriteLibrary.Get(nameof(boarMeat));
    /// <summary>
    /// Each good has one picture, with no level and no Icon ending. The fields stand in no
    /// alphabetical order, so search by name before adding one.
    /// </summary>
    public readonly Sprite wool = SpriteLibrary.Get(nameof(wool));
    public readonly Sprite wood = SpriteLibrary.Get(nameof(wood));
    public readonly Sprite wheat = SpriteLibrary.Get(nameof(wheat));
    public readonly Sprite leather = SpriteLibrary.Get(nameof(leather));
    /// <summary>
    /// Metals do not all have the same stages. Copper and iron have an ore and an ingot, tin has an
    /// ore alone, and bronze, brass and steel have an ingot alone.
    /// </summary>
    public readonly Sprite copperOre = SpriteLibrary.Get(nameof(copperOre));
    public readonly Sprite tinOre = SpriteLibrary.Get(nameof(tinOre));
    public readonly Sprite bronzeArmor = SpriteLibrary.Get(nameof(bronzeArmor));
    public readonly Sprite honey = SpriteLibrary.Get(nameof(honey));
    public readonly Sprite mead = SpriteLibrary.Get(nameof(mead));
    public readonly Sprite ironOre = SpriteLibrary.Get(nameof(ironOre));
    public readonly Sprite ironSwords = SpriteLibrary.Get(nameof(ironSwords));
    public readonly Sprite ironArmor = SpriteLibrary.Get(nameof(ironArmor));
    public readonly Sprite furniture = SpriteLibrary.Get(nameof(furniture));
    public readonly Sprite jewellery = SpriteLibrary.Get(nameof(jewellery));
    public readonly Sprite bread = SpriteLibrary.Get(nameof(bread));
    public readonly Sprite milk = SpriteLibrary.Get(nameof(milk));
    public readonly Sprite cheese = SpriteLibrary.Get(nameof(cheese));
    public readonly Sprite smokedMeat = SpriteLibrary.Get(nameof(smokedMeat));
    public readonly Sprite bronzeTools = SpriteLibrary.Get(nameof(bronzeTools));
    public readonly Sprite bronzeSpear = SpriteLibrary.Get(nameof(bronzeSpear));
    /// <summary>
    /// Clothing comes in four kinds: wool, leather, fur and fine. Their fields lie scattered
    /// through the list.
    /// </summary>
    public readonly Sprite woolClothing = SpriteLibrary.Get(nameof(woolClothing));
    public readonly Sprite bronzeJewellery = SpriteLibrary.Get(nameof(bronzeJewellery));
    public readonly Sprite pelts = SpriteLibrary.Get(nameof(pelts));
    public readonly Sprite leatherClothing = SpriteLibrary.Get(nameof(leatherClothing));
    public readonly Sprite clay = SpriteLibrary.Get(nameof(clay));
    public readonly Sprite clayBrick = SpriteLibrary.Get(nameof(clayBrick));
    public readonly Sprite vase = SpriteLibrary.Get(nameof(vase));
    public readonly Sprite ironTools = SpriteLibrary.Get(nameof(ironTools));
    public readonly Sprite handCart = SpriteLibrary.Get(nameof(handCart));
    public readonly Sprite grapes = SpriteLibrary.Get(nameof(grapes));
    public readonly Sprite wine = SpriteLibrary.Get(nameof(wine));
    public readonly Sprite marble = SpriteLibrary.Get(nameof(marble));
    public readonly Sprite marbleStatue = SpriteLibrary.Get(nameof(marbleStatue));
    /// <summary>
    /// There are three statues, of marble, bronze and brass, and each is a picture of its own
    /// rather than a recoloured copy made here.
    /// </summary>
    public readonly Sprite bronzeStatue = SpriteLibrary.Get(nameof(bronzeStatue));
    public readonly Sprite horseCart = SpriteLibrary.Get(nameof(horseCart));
    public readonly Sprite hemp = SpriteLibrary.Get(nameof(hemp));
    public readonly Sprite rope = SpriteLibrary.Get(nameof(rope));
    public readonly Sprite crane = SpriteLibrary.Get(nameof(crane));
    /// <summary>
    /// Stands without Ore or Ingot in its name, unlike copper and iron, so a name built from the
    /// metal and an ending would not find it.
    /// </summary>
    public readonly Sprite zinc = SpriteLibrary.Get(nameof(zinc));
    public readonly Sprite brassJewellery = SpriteLibrary.Get(nameof(brassJewellery));
    public readonly Sprite brassStatue = SpriteLibrary.Get(nameof(brassStatue));
    public readonly Sprite plank = SpriteLibrary.Get(nameof(plank));
    public readonly Sprite copperIngot = SpriteLibrary.Get(nameof(copperIngot));
    public readonly Sprite bronzeIngot = SpriteLibrary.Get(nameof(bronzeIngot));
    public readonly Sprite furClothing = SpriteLibrary.Get(nameof(furClothing));
    public readonly Sprite ironIngot = SpriteLibrary.Get(nameof(ironIngot));
    /// <summary>
    /// The good. The technology of the same name is wheelIcon.
    /// </summary>
    public readonly Sprite wheel = SpriteLibrary.Get(nameof(wheel));
    public readonly Sprite marbleBlock = SpriteLibrary.Get(nameof(marbleBlock));
    public readonly Sprite brassIngot = SpriteLibrary.Get(nameof(brassIngot));
    /// <summary>
    /// A good like its neighbours, not a drawing surface. The interface's own canvas is reached
    /// through Stage.
    /// </summary>
    public readonly Sprite canvas = SpriteLibrary.Get(nameof(canvas));
    public readonly Sprite nets = SpriteLibrary.Get(nameof(nets));
    /// <summary>
    /// Named in the plural, as is caravels, while galleon is singular. Take the name from the field
    /// and do not form it by rule.
    /// </summary>
    public readonly Sprite fishingBoats = SpriteLibrary.Get(nameof(fishingBoats));
    public readonly Sprite dyes = SpriteLibrary.Get(nameof(dyes));
    public readonly Sprite tallow = SpriteLibrary.Get(nameof(tallow));
    public readonly Sprite silks = SpriteLibrary.Get(nameof(silks));
    public readonly Sprite candles = SpriteLibrary.Get(nameof(candles));
    public readonly Sprite plateArmor = SpriteLibrary.Get(nameof(plateArmor));
    public readonly Sprite lances = SpriteLibrary.Get(nameof(lances));
    public readonly Sprite precisionTools = SpriteLibrary.Get(nameof(precisionTools));
    public readonly Sprite fineClothing = SpriteLibrary.Get(nameof(fineClothing));
    public readonly Sprite sand = SpriteLibrary.Get(nameof(sand));
    public readonly Sprite glass = SpriteLibrary.Get(nameof(glass));
    public readonly Sprite oilPaint = SpriteLibrary.Get(nameof(oilPaint));
    public readonly Sprite paintingFrame = SpriteLibrary.Get(nameof(paintingFrame));
    public readonly Sprite champagne = SpriteLibrary.Get(nameof(champagne));
    public readonly Sprite portraits = SpriteLibrary.Get(nameof(portraits));
    public readonly Sprite banquets = SpriteLibrary.Get(nameof(banquets));
    /// <summary>
    /// Passed on as spelt. The picture's name has to agree with these letters and not with a
    /// dictionary.
    /// </summary>
    public readonly Sprite salpeter = SpriteLibrary.Get(nameof(salpeter));
    public readonly Sprite rootVegetables = SpriteLibrary.Get(nameof(rootVegetables));
    public readonly Sprite wheeledPloughs = SpriteLibrary.Get(nameof(wheeledPloughs));
    public readonly Sprite landscapes = SpriteLibrary.Get(nameof(landscapes));
    public readonly Sprite compasses = SpriteLibrary.Get(nameof(compasses));
    public readonly Sprite caravels = SpriteLibrary.Get(nameof(caravels));
    public readonly Sprite paper = SpriteLibrary.Get(nameof(paper));
    public readonly Sprite books = SpriteLibrary.Get(nameof(books));
    public readonly Sprite astrolabes = SpriteLibrary.Get(nameof(astrolabes));
    /// <summary>
    /// One of three meats, with boarMeat and smokedMeat. The foodPreservationIcon of the
    /// technologies is a separate picture.
    /// </summary>
    public readonly Sprite curedMeat = SpriteLibrary.Get(nameof(curedMeat));
    public readonly Sprite maps = SpriteLibrary.Get(nameof(maps));
    public readonly Sprite sulphur = SpriteLibrary.Get(nameof(sulphur));
    public readonly Sprite gunPowder = SpriteLibrary.Get(nameof(gunPowder));
    public readonly Sprite galleon = SpriteLibrary.Get(nameof(galleon));
    public readonly Sprite oceanScenes = SpriteLibrary.Get(nameof(oceanScenes));
    public readonly Sprite sheetMusic = SpriteLibrary.Get(nameof(sheetMusic));
    public readonly Sprite lutes = SpriteLibrary.Get(nameof(lutes));
    public readonly Sprite trumpets = SpriteLibrary.Get(nameof(trumpets));
    public readonly Sprite lenses = SpriteLibrary.Get(nameof(lenses));
    public readonly Sprite telescopes = SpriteLibrary.Get(nameof(telescopes));
    public readonly Sprite coffeeBeans = SpriteLibrary.Get(nameof(coffeeBeans));
    /// <summary>
    /// The drink, next to coffeeBeans. Both differ from coffeeIcon, which belongs to the
    /// technologies.
    /// </summary>
    public readonly Sprite coffee = SpriteLibrary.Get(nameof(coffee));
    public readonly Sprite muskets = SpriteLibrary.Get(nameof(muskets));
    public readonly Sprite munitionArmor = SpriteLibrary.Get(nameof(munitionArmor));
    public readonly Sprite battleScenes = SpriteLibrary.Get(nameof(battleScenes));
    public readonly Sprite soap = SpriteLibrary.Get(nameof(soap));
    public readonly Sprite herbs = SpriteLibrary.Get(nameof(herbs));
    /// <summary>
    /// The good, beside medicineIcon for the technology. Both are Sprites, so check which one a
    /// screen means to show.
    /// </summary>
    public readonly Sprite medicine = SpriteLibrary.Get(nameof(medicine));
    public readonly Sprite coal = SpriteLibrary.Get(nameof(coal));
    /// <summary>
    /// Last of the goods. A good added without its picture still compiles, and the gap comes to
    /// light in the error log when Validate runs.
    /// </summary>
    public readonly Sprite steelIngot = SpriteLibrary.Get(nameof(steelIngot));

    // Reward tracks
    public readonly Sprite[] expTrackSprites = SpriteLibrary.GetList(nameof(expTrackSprites));
    /// <summary>
    /// The four tracks, for experience, population, hexes and the daily bonus, are lists. Their
    /// lengths are independent and not checked against each other here.
    /// </summary>
    public readonly Sprite[] popTrackSprites = SpriteLibrary.GetList(nameof(popTrackSprites));
    public readonly Sprite[] hexTrackSprites = SpriteLibrary.GetList(nameof(hexTrackSprites));
    public readonly Sprite[] dailyBonusTrackSprites = SpriteLibrary.GetList(nameof(dailyBonusTrackSprites));
    /// <summary>
    /// A single Sprite among the lists, so it is fetched with Get. Swapping the two calls would
    /// clash with the field's type.
    /// </summary>
    public readonly Sprite workOrderUnlockIcon = SpriteLibrary.Get(nameof(workOrderUnlockIcon));

    /// <summary>
    /// Null until Initialize has run, although the type does not say so: null! only quiets the
    /// compiler. Code that reads it earlier fails on its first use of a picture. The private setter
    /// leaves Initialize as the one place that assigns it.
    /// </summary>
    public static Art art { get; private set; } = null!;

    /// <summary>
    /// Makes this object the one that the rest of the game sees. Calling it on a second Art
    /// replaces the first, but code that has already copied a Sprite keeps the old picture.
    /// </summary>
    public void Initialize()
    {
        // Assigned before the check, so art is available even when pictures are missing and errors
        // are logged.
        art = this;
        Validate();
    }

    /// <summary>Reports missing pictures. The game goes on and shows nothing in their place.</summary>
    public void Validate()
    {
        // Goes through all the names that the check returns instead of stopping at the first, so
        // one run lists the gaps together. The loop only reads, and it can be repeated without
        // changing any picture.
        foreach (var field in AssetCheck.EmptyFields(this))
        {
            // The field's name in the message is also the name that was looked up, so it tells
            // which picture to search for in the art folder.
            Log.Error($"[Art] Field {field} is null");
        }
    }
}
