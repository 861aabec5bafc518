namespace Vostrel.Game.Tutorial.Steps;

/// <summary>One scripted scene of the tutorial. It keeps no progress of its own, and so can start over from any state of the world.</summary>
public abstract class TutorialStep : VostrelObject
{
    protected const float ARROW_DISTANCE = 10;
    protected const float ARROW_SIZE = 2;

    /// <summary>Seconds given to the map to settle after another mode.</summary>
    private const float RETURN_PAUSE = 0.8f;

    /// <summary>Seconds that the camera is given to reach a hex before it is sent again.</summary>
    private const float JOURNEY_SECONDS = 1.2f;

    /// <summary>What is cut from each side of the canvas to leave the tap area around a centred hex.</summary>
    private const float AROUND_CENTRE = 0.4f;

    /// <summary>Above the hex the area reaches further, over its marker and the arrow that points through it.</summary>
    private const float ABOVE_CENTRE = 0.3f;

    private readonly List<Node> arrows = [];
    private readonly HexSpotlight spotlight = new();
    private readonly List<Routine> routines = [];
    private TutorialManager manager = null!;

    /// <summary>The flag that records this step as done.</summary>
    public abstract int ID { get; }

    public string Name => GetType().Name;

    /// <summary>The step cannot go on until more of the map is there.</summary>
    public bool AwaitsHexes => loadingHexes || spotlight.IsMissingHex;

    protected static WorldState world => state.worldState;

    protected static PopupContainer popup => uiManager.popup;

    protected MainController main => manager.mainController;

    protected RootUIController? rootController => manager.rootController;

    protected RootUIContainer rootUI => manager.rootUI;

    protected AdvisorController advisor => manager.advisor;

    protected bool loadingHexes { get; set; }

    /// <summary>Reports a moment of the tutorial, numbered in the order in which this player reached it.</summary>
    public static void TrackAnalytics(string name)
    {
        int count = LocalSave.save.GetInt(LocalSave.TUTORIAL_STEP_COUNT);
        Analytics.Track(
            "fb_mobile_tutorial_completion",
            new() { ["fb_content_type"] = "Tutorial", ["fb_content_id"] = name, ["Step"] = count },
            toSum: 1);
        LocalSave.save.SetInt(LocalSave.TUTORIAL_STEP_COUNT, count + 1);
    }

    public void _Inject(TutorialManager owner) => manager = owner;

    /// <summary>Whether the step may start now.</summary>
    public abstract bool CanExecute();

    /// <summary>Asked once, when the step is picked. False flags it without showing it.</summary>
    public virtual bool IsRelevant() => true;

    /// <summary>Prepares the scene for <see cref="OnStart"/>.</summary>
    public virtual IEnumerator Setup()
    {
        yield break;
    }

    public abstract void OnStart();

    public virtual void OnEnd()
    {
    }

    /// <summary>A hex and its marker reach beyond the tap area, and a tap on any part of them is meant the same.</summary>
    public void HandleHexTap(Point hex)
    {
        if (spotlight.IsHighlighted(hex))
        {
            advisor.HandleTapListenerClick();
        }
    }

    /// <summary>Takes away all that the step has put on screen, and stops its routines.</summary>
    public void ClearUI()
    {
        routines.ForEach(StopRoutine);
        routines.Clear();
        ClearArrows();
        ClearHighlightHex();
        ClearHighlightUI();
        advisor.Hide();
    }

    protected static PlayerHexModel? FindBuilding(int building) => world.FindBuiltHex(hex => hex.building == building);

    /// <summary>The first hex with the building, if that one is finished.</summary>
    protected static PlayerHexModel? FindFinished(int building) =>
        FindBuilding(building) is { buildingModel.state: BuildingModel.State.READY } hex ? hex : null;

    protected static Point HexUnderMapCentre()
    {
        var centre = Map.map.GetCurrentLatLon();
        HexGridMath.LatLonToXY(centre.Y, centre.X, out int x, out int y);
        return new Point(x, y);
    }

    /// <summary>The nearest loaded hex that could take a building if it were the player's.</summary>
    protected static HexModel? NearestBuildableHex(Point from, int maxSteps = int.MaxValue)
    {
        int Steps(HexModel hex) => Math.Abs(hex.x - from.x) + Math.Abs(hex.y - from.y);

        return world.GetHexes()
            .Where(hex => Steps(hex) <= maxSteps)
            .OrderBy(Steps)
            .FirstOrDefault(hex => world.CanPlaceBuildingAt(hex.x, hex.y, requireOwnership: false, spaceCheck: false) == NoPlacingReason.NONE);
    }

    protected void End()
    {
        // A late callback must not clear what the next step shows.
        if (manager.IsCurrent(this))
        {
            ClearUI();
            manager.End(this);
        }
    }

    /// <summary>Ends after the delay, and not before the rewards in flight have landed: the next step may need them.</summary>
    protected void EndWhenPaid(float delay = 0)
    {
        advisor.PreventInput();
        Run(Waiting());

        IEnumerator Waiting()
        {
            yield return Wait.Seconds(delay);
            yield return Wait.Until(() => !OwedGrant.AnyOutstanding);
            End();
        }
    }

    /// <summary>Starts the step over, because its goal was missed or its scene is gone.</summary>
    protected void Retry() => manager.Retry(this);

    /// <summary>Starts the step over as soon as the condition holds. Stop the routine once the scene has served.</summary>
    protected Routine RetryWhen(Func<bool> sceneIsGone)
    {
        return Run(Watching());

        IEnumerator Watching()
        {
            yield return Wait.Until(sceneIsGone);
            Retry();
        }
    }

    /// <summary>Starts a routine that does not outlive the step.</summary>
    protected Routine Run(IEnumerator body)
    {
        var routine = StartRoutine(body);
        routines.Add(routine);
        return routine;
    }

    /// <summary>Centres on the hex, points at it and waits for a tap on it.</summary>
    protected void AskForTapOn(PlayerHexModel hex, string? advice, Action onTap)
    {
        HighlightHex(hex.x, hex.y, centerOn: true, arrow: true);
        advisor.ShowAdvice(advice, onTap, AROUND_CENTRE, AROUND_CENTRE, AROUND_CENTRE, ABOVE_CENTRE);
    }

    protected void HighlightHex(int x, int y, bool centerOn, bool arrow)
    {
        if (centerOn)
        {
            KeepCentred(x, y);
        }

        spotlight.Highlight(new Point(x, y), arrow);
    }

    /// <summary>Centres the map on the hex, and brings it back whenever the player has moved it away.</summary>
    protected void KeepCentred(int x, int y) => spotlight.KeepCentred(new Point(x, y));

    protected void ClearHighlightHex() => spotlight.Clear();

    protected void ShowArrow(Node? target, Vector2 fromDirection, float distance, float size)
    {
        if (target is { IsDestroyed: false })
        {
            TutorialArrow.CreateTutorialArrow(target, fromDirection, distance, size);
            arrows.Add(target);
        }
    }

    protected void ClearArrows()
    {
        arrows.ForEach(TutorialArrow.ClearTutorialArrow);
        arrows.Clear();
        Map.map.RemoveArrows();
    }

    protected void HighlightUI(Element element) => advisor.HighlightElement(element);

    protected void ClearHighlightUI() => advisor.StopHighlightingElement();

    protected void WaitForNormalRootController(Action onDone)
    {
        Run(Waiting());

        IEnumerator Waiting()
        {
            yield return Wait.Until(() => rootController is NormalRootController);
            yield return Wait.Seconds(RETURN_PAUSE);
            onDone();
        }
    }

    protected IEnumerator WaitForLocalHexToLoad() => SpinUntil(() => Map.map.HoveredHexIsVisible());

    protected IEnumerator WaitForHexToLoad(int x, int y) => SpinUntil(() => Map.map.HexIsVisible(x, y));

    /// <summary>Travels to the hex, unless it is on the map already. A drag that breaks off the journey is followed by another.</summary>
    protected IEnumerator BringIntoView(PlayerHexModel? hex)
    {
        if (hex is not null && !Map.map.HexIsVisible(hex.x, hex.y))
        {
            yield return SpinUntil(() => Map.map.HexIsVisible(hex.x, hex.y), () => Map.map.CenterOnHex(hex.x, hex.y, animated: true));
        }
    }

    /// <param name="loaded">Whether the wait is over.</param>
    /// <param name="travel">Sets off for what is awaited, whenever the camera has had time to get there and is not held.</param>
    private IEnumerator SpinUntil(Func<bool> loaded, Action? travel = null)
    {
        loadingHexes = true;
        int spinner = popup.ShowPopup(store.spinnerPopup);
        float nextJourney = 0;
        while (!loaded())
        {
            if (travel is not null && GameTime.Now >= nextJourney && !Input.IsButtonDown())
            {
                travel();
                nextJourney = GameTime.Now + JOURNEY_SECONDS;
            }

            yield return null;
        }

        popup.HidePopup(spinner);
        loadingHexes = false;
    }
}
