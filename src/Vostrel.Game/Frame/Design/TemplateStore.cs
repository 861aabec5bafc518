namespace Vostrel.Game.Frame.Design;

/// <summary>The templates from which views are made, with the pictures and word lists that many of them share.</summary>
public sealed class TemplateStore : Component
{
    // Map
    public readonly Template<MapLoadingPopupView> mapLoadingPopup = Template.Of<MapLoadingPopupView>(nameof(mapLoadingPopup));

    // Map indicators

    // Shell and general popups
    public readonly Template<GenericPopupView> genericPopup = Template.Of<GenericPopupView>(nameof(genericPopup));
    public readonly Template<GenericPopupView> crashPopup = new(nameof(crashPopup), () => new() { isCrashPopup = true });
    public readonly Template<SpinnerPopupView> spinnerPopup = Template.Of<SpinnerPopupView>(nameof(spinnerPopup));

    // Settings and account
    public readonly Template<LoginPopupView> loginPopup = Template.Of<LoginPopupView>(nameof(loginPopup));

    // Build menu
    // TODO: the four cards are empty.
    public readonly Template generatorCard = Template.Of<Context>(nameof(generatorCard));
    public readonly Template houseCard = Template.Of<Context>(nameof(houseCard));
    public readonly Template buildingCard = Template.Of<Context>(nameof(buildingCard));
    public readonly Template wonderCard = Template.Of<Context>(nameof(wonderCard));

    // Rewards and levels
    public readonly Template<RewardPopupContainerView> rewardPopupContainer = Template.Of<RewardPopupContainerView>(nameof(rewardPopupContainer));
    public readonly Template<ResourceRewardPopupView> resourceRewardPopup = Template.Of<ResourceRewardPopupView>(nameof(resourceRewardPopup));
    public readonly Template<TextRewardPopupView> textRewardPopup = Template.Of<TextRewardPopupView>(nameof(textRewardPopup));

    // World and server status
    public readonly Template<ServerDownPopupView> serverDownPopup = Template.Of<ServerDownPopupView>(nameof(serverDownPopup));
    public readonly Template<NeighbourPopupView> neighbourPopup = Template.Of<NeighbourPopupView>(nameof(neighbourPopup));

    // Runs

    // Post-activity screens

    // Villagers, chests and bonuses

    // Building inspectors and upgrades

    // Castles, banners and wonders

    // Leaderboards, quests and tracks

    // Tutorial and prompts

    // Shop

    // Shared pictures
    public readonly Sprite needMoreLandSprite = SpriteLibrary.Get(nameof(needMoreLandSprite));
    public readonly Sprite lockSprite = SpriteLibrary.Get(nameof(lockSprite));
    public readonly Sprite clockSprite = SpriteLibrary.Get(nameof(clockSprite));
    public readonly Sprite stave = SpriteLibrary.Get(nameof(stave));
    public readonly Sprite proStave = SpriteLibrary.Get(nameof(proStave));
    public readonly Sprite informationSprite = SpriteLibrary.Get(nameof(informationSprite));
    public readonly Sprite askHelp = SpriteLibrary.Get(nameof(askHelp));
    public readonly Sprite closeHelp = SpriteLibrary.Get(nameof(closeHelp));
    public readonly Sprite openEmpireIcon = SpriteLibrary.Get(nameof(openEmpireIcon));
    public readonly Sprite gemIcon = SpriteLibrary.Get(nameof(gemIcon));
    public readonly Sprite centerOnPlayerSprite = SpriteLibrary.Get(nameof(centerOnPlayerSprite));
    public readonly Sprite centerOnStrongholdSprite = SpriteLibrary.Get(nameof(centerOnStrongholdSprite));
    public readonly Sprite eyeIcon = SpriteLibrary.Get(nameof(eyeIcon));
    public readonly Sprite towerUpgradeIcon = SpriteLibrary.Get(nameof(towerUpgradeIcon));
    public readonly Sprite upArrowIcon = SpriteLibrary.Get(nameof(upArrowIcon));
    public readonly Sprite playSprite = SpriteLibrary.Get(nameof(playSprite));
    public readonly Sprite pauseSprite = SpriteLibrary.Get(nameof(pauseSprite));
    public readonly Sprite playbackSprite = SpriteLibrary.Get(nameof(playbackSprite));
    public readonly Sprite castleIcon = SpriteLibrary.Get(nameof(castleIcon));
    public readonly Sprite hexIcon = SpriteLibrary.Get(nameof(hexIcon));
    public readonly Sprite starterPack = SpriteLibrary.Get(nameof(starterPack));
    public readonly Sprite handfulOfGems = SpriteLibrary.Get(nameof(handfulOfGems));
    public readonly Sprite pileOfGems = SpriteLibrary.Get(nameof(pileOfGems));
    public readonly Sprite sackOfGems = SpriteLibrary.Get(nameof(sackOfGems));
    public readonly Sprite chestOfGems = SpriteLibrary.Get(nameof(chestOfGems));
    public readonly Sprite vaultOfGems = SpriteLibrary.Get(nameof(vaultOfGems));
    public readonly Sprite mountainOfGems = SpriteLibrary.Get(nameof(mountainOfGems));
    public readonly Sprite cross = SpriteLibrary.Get(nameof(cross));
    public readonly Sprite hightlightHex = SpriteLibrary.Get(nameof(hightlightHex));
    public readonly Sprite ownedBanner = SpriteLibrary.Get(nameof(ownedBanner));
    public readonly Sprite unownedBanner = SpriteLibrary.Get(nameof(unownedBanner));
    public readonly Sprite[] circularRunDiagram = SpriteLibrary.GetList(nameof(circularRunDiagram));

    // A castle is named by an adjective and a name.
    public readonly string castleNameList = AssetFiles.ReadText("words/castleNameList.txt");
    public readonly string castleAdjectiveList = AssetFiles.ReadText("words/castleAdjectiveList.txt");
    public string[] castleNames = [];
    public string[] castleAdjectives = [];

    public static TemplateStore store { get; private set; } = null!;

    public void Initialize()
    {
        if (store is not null)
        {
            Log.Error("[TemplateStore] A template store already exists");
            Detach();
            return;
        }

        store = this;

        // Files end in a line feed, which does not begin another word.
        castleNames = castleNameList.TrimEnd('\n').Split('\n');
        castleAdjectives = castleAdjectiveList.TrimEnd('\n').Split('\n');

        foreach (var field in AssetCheck.EmptyFields(this))
        {
            Log.Error($"[TemplateStore] Field {field} is null");
        }
    }
}
