/*
 * Shows the result pages of one finished run and moves between them. Build creates the tree and
 * fills the element fields; Setup then hands the run to the sections, ties the summary's buttons
 * to page changes and opens the celebration. From there each change of page goes through SwitchTo,
 * which compares with _page, shows the one matching node and adjusts header, buttons and backdrop.
 * The way leads from the celebration to the summary, then to a detail page or the replay, whose
 * back buttons return to the summary. Done turns true when the player leaves, for other code to
 * read.
 */
namespace Vostrel.Game.Runs.Results;

/// <summary>The pages that celebrate a finished run and break its results down.</summary>
public sealed class PostActivityView : VostrelBehaviour
{
    public HeaderButton playButton = null!;
    public HeaderButton replayButton = null!;
    public Picture replayIcon = null!;

    private readonly SummaryPage summarySection = new();
    private readonly BoostedPage boostedSection = new();
    private readonly HexesPage hexSection = new();
    private readonly CastlesPage castleSection = new();
    private readonly ActivityPage activitySection = new();
    private readonly SharePage shareSection = new();
    private Element Celebration = null!;
    private Element replayGO = null!;
    private Element topSection = null!;
    private Element doneGO = null!;
    private Element pagesGO = null!;
    private Element underSummary = null!;
    private Box backdrop = null!;
    private Label titleText = null!;
    private HeaderButton backButton = null!;
    private HeaderButton shareButton = null!;
    private HeaderButton doneButton = null!;
    /// <summary>
    /// Empty until Setup fills it. NONE has no entry, so switching to it would hide all the pages.
    /// </summary>
    private Dictionary<Page, Node> _pageGOs = [];
    private Page _page;
    private RunSummaryModel _run = null!;

    /// <summary>
    /// NONE comes first so that it is the default value of _page; were CELEBRATION the zero value,
    /// the first SwitchTo in Setup would return early and apply nothing. The member names also
    /// reach the player, because SwitchTo writes page.ToString() into the header, so renaming one
    /// changes a title.
    /// </summary>
    public enum Page
    {
        NONE,
        CELEBRATION,
        SUMMARY,
        BOOSTED,
        HEXES,
        CASTLES,
        ACTIVITY,
        SHARE,
        REPLAY,
    }

    /// <summary>
    /// Set by the DONE button on a page other than the celebration. Nothing in this class sets it
    /// back to false.
    /// </summary>
    public bool Done { get; private set; }

    public bool HasShared => shareSection.HasShared;

    /// <summary>
    /// Needs the tree to be built first, as it uses buttons and nodes that the builds assign. Call
    /// it once per view: handlers are added with +=, so after a second call one click on the share
    /// button would share twice.
    /// </summary>
    public void Setup(RunSummaryModel run)
    {
        _run = run;
        playButton.Active = RunReplay.CanReplay(run);
        summarySection.boostedButton.onClick += HandleBoostClick;
        summarySection.hexButton.onClick += HandleHexClick;
        summarySection.castleButton.onClick += HandleCastleClick;
        summarySection.activityButton.onClick += HandleActivityClick;
        shareSection.nativeShareButton.onClick += HandleNativeShareRequestClick;
        summarySection.Setup(run);
        boostedSection.Setup(run);
        hexSection.Setup(run);
        castleSection.Setup(run);
        activitySection.Setup(run);
        shareSection.Setup(run);
        // The replay entry is the bar of buttons outside pagesGO; having it here lets the loop in
        // SwitchTo show and hide it like a page.
        _pageGOs = new()
        {
            [Page.CELEBRATION] = Celebration,
            [Page.SUMMARY] = summarySection.Node,
            [Page.BOOSTED] = boostedSection.Node,
            [Page.HEXES] = hexSection.Node,
            [Page.CASTLES] = castleSection.Node,
            [Page.ACTIVITY] = activitySection.Node,
            [Page.SHARE] = shareSection.Node,
            [Page.REPLAY] = replayGO,
        };
        SwitchTo(Page.CELEBRATION);
    }

    public void SwitchTo(Page page)
    {
        // Asking for the current page again changes nothing. The replay bar's own button relies on
        // this, since it asks for REPLAY while REPLAY is showing.
        if (page == _page)
            return;

        _page = page;
        foreach (var (each, node) in _pageGOs)
            node.Active = each == page;

        shareButton.Active = false;
        // The replay is left out because its bar carries a back button of its own.
        backButton.Active = page is not (Page.CELEBRATION or Page.SUMMARY or Page.REPLAY);
        topSection.Active = page is not (Page.CELEBRATION or Page.SHARE or Page.REPLAY);
        // The replay hides the backdrop so that what lies behind this view can be seen, and hides
        // DONE with it, so the player goes back to the summary before finishing.
        doneGO.Active = backdrop.Active = page != Page.REPLAY;
        backdrop.Color = page == Page.CELEBRATION ? Palette.Ink.WithAlpha(0.72f) : Palette.Parchment;
        doneButton.text.Text = page == Page.CELEBRATION ? "CONTINUE" : "DONE";

        // The summary's few cards take their own height, with DONE close under them and the room that is left below it, so that
        // a tall screen leaves no empty sheet between the header and the cards.
        pagesGO.Grow = page == Page.SUMMARY ? 0 : 1;
        underSummary.Active = page == Page.SUMMARY;
        titleText.Text = page.ToString();
        // Runs on each arrival at the page rather than in Setup, so going back and returning calls
        // it again with the same run.
        if (page == Page.ACTIVITY)
            activitySection.splits.SetupSplits(_run);
    }

    /// <summary>
    /// The fields are assigned inside the tree expression and are null before it has run. The
    /// sections share one growing element and rely on SwitchTo to leave a single one active.
    /// </summary>
    protected override Node Build() => new Element
    {
        (backdrop = new Box(Palette.Parchment)),
        new Column(spacing: 0)
        {
            (topSection = BuildTop(Colors.colors.starterBackgroundColor)),
            new Column(spacing: 0, justify: Align.Center)
            {
                (pagesGO = new Element
                {
                    (Celebration = BuildCelebration()),
                    summarySection,
                    boostedSection,
                    hexSection,
                    castleSection,
                    activitySection,
                    shareSection,
                }.Growing()),
                (doneGO = new Element { (doneButton = new HeaderButton(Palette.Green, HandleDoneClick) { Height = 48 }) }.Padded((40, 8))),
                (underSummary = new Element().Growing()),
            }.Growing(),
        },
        (backButton = BackButton(HandleBackClick).At(Anchor.TopLeft, 8, -8)),
        (replayGO = new Row
        {
            BackButton(HandleReplayBackClick).Sized(52),
            (replayButton = new HeaderButton(Palette.Green, HandleReplayClick) { (replayIcon = new Picture(null, 24)) }
                .Named("Replay").Sized(120, 52)),
        }.DockedBottom(12)),
    }.Stretched();

    private static Column BuildCelebration() => new(spacing: 12, Align.Center, Align.Center)
    {
        new Emblem(SpriteLibrary.Get("trophyIcon"), 140).Margined(new Insets(Bottom: 40)),
        new Label("WELL DONE!", TextStyle.Display with { Color = Color.White }),
        new Paragraph("Your people cheer your return.", TextStyle.Heading with { Color = Palette.Shade }),
    };

    /// <summary>
    /// Besides returning the header, it assigns titleText, playButton and shareButton, which Setup
    /// and SwitchTo use later.
    /// </summary>
    private Gradient BuildTop(GradientColor sky) => new Gradient(sky.bottomColor, sky.topColor)
    {
        new Picture(SpriteLibrary.Get("generic_background_offer")).DockedBottom(),
        (titleText = new Label(TextStyle.Outlined with { Size = 22 }).At(Anchor.Top, y: -12)),
        (playButton = new HeaderButton("REPLAY", Palette.Blue, HandleReplayClick) { new Picture(store.playSprite, 14) }
            .At(Anchor.BottomRight, -8, 8)),
        (shareButton = new HeaderButton(SpriteLibrary.Get("shareIcon"), Palette.Blue, HandleSharePageClick).At(Anchor.TopRight, -8, -8)),
        new Box(Palette.Shadow) { Height = 3 }.DockedBottom(),
    }.Sized(null, 128).Clipped().Named("Results header");

    private static HeaderButton BackButton(Action onClick) =>
        new HeaderButton(SpriteLibrary.Get("backIcon"), Palette.Timber, onClick).Named("Back");

    private void HandleBackClick() => SwitchTo(Page.SUMMARY);

    private void HandleSharePageClick() => SwitchTo(Page.SHARE);

    private void HandleBoostClick() => SwitchTo(Page.BOOSTED);

    private void HandleHexClick() => SwitchTo(Page.HEXES);

    private void HandleCastleClick() => SwitchTo(Page.CASTLES);

    private void HandleActivityClick() => SwitchTo(Page.ACTIVITY);

    /// <summary>The page's own button toggles the replay as well, which the controller sees to.</summary>
    private void HandleReplayClick() => SwitchTo(Page.REPLAY);

    /// <summary>
    /// Leads to the summary whatever page the replay was opened from: a player who pressed REPLAY
    /// on HEXES does not return to HEXES.
    /// </summary>
    private void HandleReplayBackClick() => SwitchTo(Page.SUMMARY);

    private void HandleNativeShareRequestClick() => shareSection.Share();

    /// <summary>
    /// One button with two meanings, which must stay in step with the label that SwitchTo gives it:
    /// CONTINUE moves on to the summary, DONE reports the end.
    /// </summary>
    private void HandleDoneClick()
    {
        if (_page == Page.CELEBRATION)
            SwitchTo(Page.SUMMARY);
        else
            Done = true;
    }
}
