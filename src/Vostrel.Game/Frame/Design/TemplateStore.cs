/*
 * Holds the view templates, sprites and castle word lists that the game shares, and makes one
 * instance reachable through the static store property. Field initialisers do the loading:
 * constructing a TemplateStore asks Template, SpriteLibrary and AssetFiles for their assets,
 * mostly by the field's own name, before Initialize can run. Initialize then publishes the
 * instance, splits the two word texts into arrays and logs the fields that AssetCheck reports as
 * empty. Call it once, and before anything reads store or the castle arrays; a later call, from
 * any instance, leaves the first store in place.
 */
namespace Vostrel.Game.Frame.Design;

/// <summary>The templates from which views are made, with the pictures and word lists that many of them share.</summary>
public sealed class TemplateStore : Component
{
    // Map
    public readonly Template<MapResourceView> mapResource = Template.Of<MapResourceView>(nameof(mapResource));
    /// <summary>
    /// nameof ties the template's name to the field, so renaming a field also changes the name
    /// handed to Template.Of. The type argument is separate: it fixes the view class and has to
    /// agree with the field's declared type, or the line does not compile.
    /// </summary>
    public readonly Template<MapLoadingPopupView> mapLoadingPopup = Template.Of<MapLoadingPopupView>(nameof(mapLoadingPopup));
    public readonly Template<AvatarView> avatar = Template.Of<AvatarView>(nameof(avatar));
    public readonly Template<RunDotView> runDot = Template.Of<RunDotView>(nameof(runDot));
    public readonly Template<PlaceNameView> placeName = Template.Of<PlaceNameView>(nameof(placeName));
    public readonly Template<ReadyToUpgradeView> readyToUpgrade = Template.Of<ReadyToUpgradeView>(nameof(readyToUpgrade));

    // Map indicators and effects
    public readonly Template<IconMapIndicatorView> iconIndicator = Template.Of<IconMapIndicatorView>(nameof(iconIndicator));
    public readonly Template<CoinIndicatorView> coinIndicator = Template.Of<CoinIndicatorView>(nameof(coinIndicator));
    public readonly Template<TimerIndicatorView> timerIndicator = Template.Of<TimerIndicatorView>(nameof(timerIndicator));
    public readonly Template<NoBarTimerIndicator> noBarTimerIndicator =
        Template.Of<NoBarTimerIndicator>(nameof(noBarTimerIndicator));
    public readonly Template<OrderMapIndicatorView> orderIndicator = Template.Of<OrderMapIndicatorView>(nameof(orderIndicator));
    /// <summary>
    /// The name handed over is "castleMapIndicator", from the field, although the class is
    /// CastleIndicatorView. Names here follow fields and not classes, so renaming the class leaves
    /// the template's name alone.
    /// </summary>
    public readonly Template<CastleIndicatorView> castleMapIndicator = Template.Of<CastleIndicatorView>(nameof(castleMapIndicator));
    public readonly Template<ControlPointIndicatorView> controlPointIndicator =
        Template.Of<ControlPointIndicatorView>(nameof(controlPointIndicator));
    public readonly Template<MapArrowBob> mapArrow = Template.Of<MapArrowBob>(nameof(mapArrow));
    public readonly Template<PremiumSparkle> premiumSparkle = Template.Of<PremiumSparkle>(nameof(premiumSparkle));
    public readonly Template<ConfettiController> confettiContainer = Template.Of<ConfettiController>(nameof(confettiContainer));

    // Shell and general popups
    public readonly Template<NormalFooterView> normalFooter = Template.Of<NormalFooterView>("Footer");
    public readonly Template<SafetyPopupView> safetyPopup = Template.Of<SafetyPopupView>(nameof(safetyPopup));
    public readonly Template<OnBoardingView> onboarding = Template.Of<OnBoardingView>(nameof(onboarding));
    public readonly Template<InfoMapInspectorView> infoMapInspector = Template.Of<InfoMapInspectorView>(nameof(infoMapInspector));
    public readonly Template<GenericPopupView> genericPopup = Template.Of<GenericPopupView>(nameof(genericPopup));
    /// <summary>
    /// Shares its view class with genericPopup and differs by name and by the flag. The factory is
    /// written out because isCrashPopup has to be set on each popup it makes; Template.Of takes
    /// only a name, which leaves no place to set it.
    /// </summary>
    public readonly Template<GenericPopupView> crashPopup = new(nameof(crashPopup), () => new() { isCrashPopup = true });
    public readonly Template<SpinnerPopupView> spinnerPopup = Template.Of<SpinnerPopupView>(nameof(spinnerPopup));

    // Settings and account
    public readonly Template<MainSettingPageView> mainPage = Template.Of<MainSettingPageView>(nameof(mainPage));
    public readonly Template<PreferencePageView> preferencePage = Template.Of<PreferencePageView>(nameof(preferencePage));
    /// <summary>
    /// Named "signupLogin" but typed as SignupPopupView. It is a separate template from loginPopup
    /// below, which has a class of its own, so a change to one does not carry over to the other.
    /// </summary>
    public readonly Template<SignupPopupView> signupLogin = Template.Of<SignupPopupView>(nameof(signupLogin));
    public readonly Template<PrivacyPolicyPopupView> privacyPolicyPopup =
        Template.Of<PrivacyPolicyPopupView>(nameof(privacyPolicyPopup));
    public readonly Template<PrivacyPolicyFullPopupView> privacyPolicyFullPopup =
        Template.Of<PrivacyPolicyFullPopupView>(nameof(privacyPolicyFullPopup));
    public readonly Template<ChieftainPopupView> chieftainPopup = Template.Of<ChieftainPopupView>(nameof(chieftainPopup));
    public readonly Template<NameSettlementPopupView> nameSettlementPopup =
        Template.Of<NameSettlementPopupView>(nameof(nameSettlementPopup));
    public readonly Template<SettlementOverviewPopupView> settlementOverviewPopup =
        Template.Of<SettlementOverviewPopupView>(nameof(settlementOverviewPopup));
    public readonly Template<SettingsPopupView> settingsPopup = Template.Of<SettingsPopupView>(nameof(settingsPopup));
    public readonly Template<LoginPopupView> loginPopup = Template.Of<LoginPopupView>(nameof(loginPopup));

    // Build menu
    public readonly Template<GeneratorBuildingCardView> generatorCard =
        Template.Of<GeneratorBuildingCardView>(nameof(generatorCard));
    public readonly Template<HouseBuildingCardView> houseCard = Template.Of<HouseBuildingCardView>(nameof(houseCard));
    public readonly Template<SimpleBuildingCardView> buildingCard = Template.Of<SimpleBuildingCardView>(nameof(buildingCard));
    public readonly Template<WonderBuildingCardView> wonderCard = Template.Of<WonderBuildingCardView>(nameof(wonderCard));
    public readonly Template<OutOfHexPopupView> outOfHexPopup = Template.Of<OutOfHexPopupView>(nameof(outOfHexPopup));
    public readonly Template<ExplanationPopupView> explanationPopup = Template.Of<ExplanationPopupView>(nameof(explanationPopup));
    public readonly Template<BuildMenuView> buildMenu = Template.Of<BuildMenuView>(nameof(buildMenu));

    // Rewards and levels
    public readonly Template<FeatureUnlockPopupView> featureUnlockPopup =
        Template.Of<FeatureUnlockPopupView>(nameof(featureUnlockPopup));
    public readonly Template<LevelPopupView> levelPopup = Template.Of<LevelPopupView>(nameof(levelPopup));
    public readonly Template<MaxLevelPopupView> maxLevelPopup = Template.Of<MaxLevelPopupView>(nameof(maxLevelPopup));
    public readonly Template<RewardPopupContainerView> rewardPopupContainer = Template.Of<RewardPopupContainerView>(nameof(rewardPopupContainer));
    public readonly Template<ResourceRewardPopupView> resourceRewardPopup = Template.Of<ResourceRewardPopupView>(nameof(resourceRewardPopup));
    public readonly Template<TextRewardPopupView> textRewardPopup = Template.Of<TextRewardPopupView>(nameof(textRewardPopup));

    // World and server status
    public readonly Template<ServerDownPopupView> serverDownPopup = Template.Of<ServerDownPopupView>(nameof(serverDownPopup));
    public readonly Template<NeighbourPopupView> neighbourPopup = Template.Of<NeighbourPopupView>(nameof(neighbourPopup));

    // Runs
    public readonly Template<RunHeaderView> runHeader = Template.Of<RunHeaderView>(nameof(runHeader));
    public readonly Template<RunCountdownView> runCountdown = Template.Of<RunCountdownView>(nameof(runCountdown));
    public readonly Template<RunHistoryPageView> runPage = Template.Of<RunHistoryPageView>(nameof(runPage));
    public readonly Template<RunStatView> runStats = Template.Of<RunStatView>(nameof(runStats));
    public readonly Template<ConnectStravaPopupView> connectStravaPopup = Template.Of<ConnectStravaPopupView>(nameof(connectStravaPopup));
    public readonly Template<ThirdPartyPollPopupView> thirdPartyPollPopup = Template.Of<ThirdPartyPollPopupView>(nameof(thirdPartyPollPopup));
    public readonly Template<RunFooterView> runFooter = Template.Of<RunFooterView>(nameof(runFooter));

    // Post-activity screens
    public readonly Template<PostActivityView> postRun = Template.Of<PostActivityView>(nameof(postRun));
    public readonly Template<BoostPopupView> boostPopup = Template.Of<BoostPopupView>(nameof(boostPopup));
    public readonly Template<SplitIndicatorView> splitIndicator = Template.Of<SplitIndicatorView>(nameof(splitIndicator));
    public readonly Template<StaticActivityAnimationView> staticActivityAnimation = Template.Of<StaticActivityAnimationView>(nameof(staticActivityAnimation));
    /// <summary>
    /// RunFlagView is given a text when it is built, so the factory is spelled out instead of using
    /// Template.Of. "flagStart" goes to the view, while the template itself is still named after
    /// the field, "postRunStartFlag"; the two strings serve different receivers and can change
    /// independently.
    /// </summary>
    public readonly Template<RunFlagView> postRunStartFlag = new(nameof(postRunStartFlag), () => new("flagStart"));
    /// <summary>
    /// The same class as the start flag, told apart by the "flagEnd" argument alone. Swapping the
    /// two arguments would still compile, and would exchange what the two flags are built with.
    /// </summary>
    public readonly Template<RunFlagView> postRunEndFlag = new(nameof(postRunEndFlag), () => new("flagEnd"));
    /// <summary>
    /// A sprite and not a template, kept here beside the screens of its group. Like the shared
    /// pictures further down, it is requested while the store is being constructed, so
    /// SpriteLibrary has to be able to answer by then.
    /// </summary>
    public readonly Sprite demoGuidePin = SpriteLibrary.Get(nameof(demoGuidePin));

    // Villagers, chests and bonuses
    public readonly Template<DailyBonusPopupView> dailyBonusPopup = Template.Of<DailyBonusPopupView>(nameof(dailyBonusPopup));
    public readonly Template<ChestOpeningPopupView> chestOpeningPopup = Template.Of<ChestOpeningPopupView>(nameof(chestOpeningPopup));
    public readonly Template<ChestPopupView> chestPopup = Template.Of<ChestPopupView>(nameof(chestPopup));
    public readonly Template<VillagerPopupView> villagerPopup = Template.Of<VillagerPopupView>(nameof(villagerPopup));
    public readonly Template<RandomRewardPopupView> randomRewardPopup =
        Template.Of<RandomRewardPopupView>(nameof(randomRewardPopup));

    // Building inspectors and upgrades
    public readonly Template<ItemUpgradePopupView> itemUpgradePopup = Template.Of<ItemUpgradePopupView>(nameof(itemUpgradePopup));
    /// <summary>
    /// The field reverses the word order of its class, GeneratorUpgradePopupView, and nameof passes
    /// on the field's order, "upgradeGeneratorPopup". Bringing the two into line by renaming the
    /// field would change the name that is handed to Template.Of.
    /// </summary>
    public readonly Template<GeneratorUpgradePopupView> upgradeGeneratorPopup =
        Template.Of<GeneratorUpgradePopupView>(nameof(upgradeGeneratorPopup));
    public readonly Template<HouseMapInspectorView> houseMapInspector = Template.Of<HouseMapInspectorView>(nameof(houseMapInspector));
    public readonly Template<ConstructionMapInspectorView> constructionMapInspector =
        Template.Of<ConstructionMapInspectorView>(nameof(constructionMapInspector));
    public readonly Template<ExcavateMapInspectorView> excavateMapInspector =
        Template.Of<ExcavateMapInspectorView>(nameof(excavateMapInspector));
    public readonly Template<GeneratorMapInspectorView> generatorMapInspector =
        Template.Of<GeneratorMapInspectorView>(nameof(generatorMapInspector));
    public readonly Template<LootMapInspectorView> lootMapInspector = Template.Of<LootMapInspectorView>(nameof(lootMapInspector));
    public readonly Template<WorkOrderMapInspectorView> workOrderMapInspector =
        Template.Of<WorkOrderMapInspectorView>(nameof(workOrderMapInspector));
    public readonly Template<StorageInspectorView> storageInspector = Template.Of<StorageInspectorView>(nameof(storageInspector));
    public readonly Template<MarketInspectorView> marketInspector = Template.Of<MarketInspectorView>(nameof(marketInspector));

    // Castles, banners and wonders
    public readonly Template<CastleHexInspectorView> castleHexInspector = Template.Of<CastleHexInspectorView>(nameof(castleHexInspector));
    /// <summary>
    /// The factory calls the BannerView constructor directly, with no arguments, and the template
    /// is named "smallBanner" after the field. Anything that should set these banners apart as they
    /// are built belongs in this lambda, as with crashPopup.
    /// </summary>
    public readonly Template<BannerView> smallBanner = new(nameof(smallBanner), () => new BannerView());
    public readonly Template<OtherEmpireHeaderView> otherEmpireHeader = Template.Of<OtherEmpireHeaderView>(nameof(otherEmpireHeader));
    public readonly Template<BannerPageView> bannerPage = Template.Of<BannerPageView>(nameof(bannerPage));
    public readonly Template<WonderMapInspectorView> wonderMapInspector =
        Template.Of<WonderMapInspectorView>(nameof(wonderMapInspector));
    public readonly Template<CastlePopupView> castlePopup = Template.Of<CastlePopupView>(nameof(castlePopup));

    // Leaderboards, quests and tracks
    public readonly Template<RewardTrackView> rewardTrack = Template.Of<RewardTrackView>(nameof(rewardTrack));
    public readonly Template<TrackPopupView> trackPopup = Template.Of<TrackPopupView>(nameof(trackPopup));
    public readonly Template<LeaderboardPopupView> leaderboardPopup = Template.Of<LeaderboardPopupView>(nameof(leaderboardPopup));
    public readonly Template<DebugLeaderboardPopupView> debugLeaderboardPopup =
        Template.Of<DebugLeaderboardPopupView>(nameof(debugLeaderboardPopup));

    // Tutorial and prompts
    public readonly Template<AdvisorView> advisor = Template.Of<AdvisorView>(nameof(advisor));
    public readonly Template<TapListener> tapListener = Template.Of<TapListener>(nameof(tapListener));
    public readonly Template<DragListener> dragListener = Template.Of<DragListener>(nameof(dragListener));
    public readonly Template<TutorialArrow> tutorialArrow = Template.Of<TutorialArrow>(nameof(tutorialArrow));
    public readonly Template<PleaseRatePopupView> pleaseRatePopup = Template.Of<PleaseRatePopupView>(nameof(pleaseRatePopup));
    public readonly Template<SurveyPopupView> surveyPopup = Template.Of<SurveyPopupView>(nameof(surveyPopup));
    public readonly Template<SlideshowView> slideshow = Template.Of<SlideshowView>(nameof(slideshow));
    public readonly Template<SetTimerPopupView> setTimerPopup = Template.Of<SetTimerPopupView>(nameof(setTimerPopup));

    // Shop
    public readonly Template<SmallShopPopupView> smallShopPopup = Template.Of<SmallShopPopupView>(nameof(smallShopPopup));
    public readonly Template<ItemPurchasePopupView> itemPurchasePopup = Template.Of<ItemPurchasePopupView>(nameof(itemPurchasePopup));
    /// <summary>
    /// Uses the class OfferPackPopupView under the name "singleItemOfferPopup", so a change to that
    /// class reaches this popup even though the field's name does not mention it.
    /// </summary>
    public readonly Template<OfferPackPopupView> singleItemOfferPopup = Template.Of<OfferPackPopupView>(nameof(singleItemOfferPopup));
    public readonly Template<OffersTabView> offersTab = Template.Of<OffersTabView>(nameof(offersTab));
    public readonly Template<OfferCardView> offerCard = Template.Of<OfferCardView>(nameof(offerCard));
    /// <summary>
    /// The class behind this card is PremiumOptionView, whereas coinCard and subscriptionGemCard
    /// have classes of their own. The three share no view type here, so code that handles them
    /// together cannot rely on one template type.
    /// </summary>
    public readonly Template<PremiumOptionView> gemCard = Template.Of<PremiumOptionView>(nameof(gemCard));
    public readonly Template<CoinPurchaseCardView> coinCard = Template.Of<CoinPurchaseCardView>(nameof(coinCard));
    public readonly Template<SubscriptionGemCardView> subscriptionGemCard =
        Template.Of<SubscriptionGemCardView>(nameof(subscriptionGemCard));

    // Shared pictures
    public readonly Sprite needMoreLandSprite = SpriteLibrary.Get(nameof(needMoreLandSprite));
    /// <summary>
    /// Each sprite is fetched once per store and kept in a readonly field, so readers share one
    /// reference and do no lookup of their own. The key is the field's name: renaming a field means
    /// renaming its picture too, or the lookup asks for a name that is not there.
    /// </summary>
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
    /// <summary>
    /// The spelling matters, because nameof makes "hightlightHex" the key that SpriteLibrary is
    /// asked for. Respelling the field without renaming the picture to match would change the
    /// lookup.
    /// </summary>
    public readonly Sprite hightlightHex = SpriteLibrary.Get(nameof(hightlightHex));
    public readonly Sprite ownedBanner = SpriteLibrary.Get(nameof(ownedBanner));
    public readonly Sprite unownedBanner = SpriteLibrary.Get(nameof(unownedBanner));
    /// <summary>
    /// GetList returns an array, so one name stands for a group of sprites here, unlike the single
    /// sprites above. The readonly modifier protects the reference only: a caller that writes to an
    /// element changes it for every other reader of this store.
    /// </summary>
    public readonly Sprite[] circularRunDiagram = SpriteLibrary.GetList(nameof(circularRunDiagram));

    // A castle is named by an adjective and a name.
    public readonly string castleNameList = AssetFiles.ReadText("words/castleNameList.txt");
    /// <summary>
    /// The raw text, one word to a line, read from the assets while the store is constructed.
    /// Initialize splits it into castleAdjectives; code that wants single words should read that
    /// array and not this string.
    /// </summary>
    public readonly string castleAdjectiveList = AssetFiles.ReadText("words/castleAdjectiveList.txt");
    /// <summary>
    /// Empty until Initialize fills it, and not readonly because that assignment happens outside
    /// the constructor. After Initialize it has at least one element, since splitting a string
    /// yields one entry even when the string contains no line feed.
    /// </summary>
    public string[] castleNames = [];
    public string[] castleAdjectives = [];

    /// <summary>
    /// Null until the first Initialize, despite its non-nullable type, so reading a member through
    /// it earlier throws a NullReferenceException. The setter is private and Initialize is its one
    /// caller, which keeps the first store in place once it is set.
    /// </summary>
    public static TemplateStore store { get; private set; } = null!;

    /// <summary>
    /// Has to run after construction, because it works on the texts that the field initialisers
    /// have read. The order inside matters as well: the guard comes first so that a rejected store
    /// changes nothing shared, and the check comes last so that it sees the arrays already
    /// assigned.
    /// </summary>
    public void Initialize()
    {
        // True for a second instance, and also for a second call on the store that is already
        // published. By this point a second instance has loaded its own sprites and texts, since
        // field initialisers run on construction; the guard prevents replacement and not the
        // loading.
        if (store is not null)
        {
            Log.Error("[TemplateStore] A template store already exists");
            // The rejected component detaches itself, and the return that follows keeps it from
            // overwriting the shared reference. Its castle arrays are left as they were, which for
            // a fresh instance means empty.
            Detach();
            return;
        }

        // From here on other code can reach this instance, with its templates and sprites in place
        // but its castle arrays still empty for the next two statements. Nothing between here and
        // the end of the splitting should pick a castle name through store.
        store = this;

        // Files end in a line feed, which does not begin another word.
        castleNames = castleNameList.TrimEnd('\n').Split('\n');
        // TrimEnd removes all line feeds at the end, however many there are: "Old\nGrim\n\n"
        // becomes "Old\nGrim" and gives two entries. A blank line in the middle would stay as an
        // empty word, and a carriage return would stay attached to its word, so the files need
        // plain line feeds and no gaps.
        castleAdjectives = castleAdjectiveList.TrimEnd('\n').Split('\n');

        // Reports and does not stop: the store is already published, so a field named here stays
        // as it is and the game carries on until something uses it. The loop logs every field that
        // is reported, so one start-up shows all the gaps together.
        foreach (var field in AssetCheck.EmptyFields(this))
        {
            Log.Error($"[TemplateStore] Field {field} is null");
        }
    }
}
