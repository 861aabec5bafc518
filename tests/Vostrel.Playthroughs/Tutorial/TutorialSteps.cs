using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Tutorial;

/// <summary>Plays the tutorial as a newcomer would: by pointer, and led only by what the screen shows.</summary>
public static class TutorialSteps
{
    /// <summary>Far more than the tutorial takes, even when some of it has to be played again.</summary>
    private const int MostMoves = 60;

    /// <summary>Seconds in which the hand of the drag hint goes its way once.</summary>
    private const double HandRound = 3;

    /// <summary>Seconds in which panels and camera come to rest after a guide has appeared.</summary>
    private const double Glance = 0.8;

    public static bool IsOver => MainManager.stateManager.accountState.HasTutorialFlag(TutorialFlags.FTUE_DONE);

    private static UIManager Ui => MainManager.uiManager;

    private static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    /// <summary>From wherever a new game stands to the open advisors' panel, with which the first-time experience ends.</summary>
    /// <param name="pilot">The game.</param>
    /// <param name="afterMove">Is told the number of each move, from 1, and may interfere or restart the game.</param>
    public static void PlayTutorial(this GamePilot pilot, Action<int>? afterMove = null)
    {
        pilot.WaitForGame();
        for (int move = 1; !IsOver; move++)
        {
            Assert.True(move <= MostMoves, $"The tutorial goes round in circles at {Ui.currentTutorial}.");
            pilot.FollowGuide();
            afterMove?.Invoke(move);
            pilot.WaitForGame();
        }
    }

    /// <summary>After <see cref="PlayTutorial"/>: closes the advisors' panel and the starter offer that follows it.</summary>
    public static void LeaveTutorial(this GamePilot pilot)
    {
        pilot.Tap("@Close");
        pilot.WaitUntil(() => Ui.popup.animator.currentPopup is OfferPackPopupView);
        pilot.Tap("@Close");
        pilot.WaitUntil(() => !Ui.showingAnyPopup);
    }

    /// <summary>Plays on until the named step waits for its first move.</summary>
    public static void PlayTutorialUpTo(this GamePilot pilot, string step)
    {
        pilot.WaitForGame();
        for (int move = 1; pilot.AwaitGuide() is var makeMove && Ui.currentTutorial != step; move++)
        {
            Assert.True(move <= MostMoves, $"{step} never came.");
            makeMove();
        }
    }

    /// <summary>Waits until the screen asks for something, and does it.</summary>
    public static void FollowGuide(this GamePilot pilot) => pilot.AwaitGuide()();

    /// <summary>Waits until the screen has asked for the same thing for a moment, and answers that move.</summary>
    public static Action AwaitGuide(this GamePilot pilot)
    {
        for (var deadline = pilot.Host.Time + GamePilot.Patience; pilot.Host.Time < deadline;)
        {
            var noticed = Guide();
            pilot.Wait(noticed is null ? 0.1 : Glance);
            if (noticed is not null && Guide() == noticed)
            {
                return () => pilot.Obey(noticed);
            }
        }

        throw new PilotException($"Nothing guides the player in {Ui.currentTutorial}. On screen: {string.Join(", ", pilot.Texts())}");
    }

    private static object? Guide()
    {
        if (Stage.Canvas.Any(child => child.Name == "PreGameScreen"))
        {
            return null;
        }

        return (Ui.foregroundPopup.animator.currentPopup ?? Ui.popup.animator.currentPopup) switch
        {
            SpinnerPopupView or MapLoadingPopupView => null,
            { } popup => popup,
            null => Shown<DragListener>() ?? Shown<OnBoardingView>() ?? Shown<TutorialArrow>() ?? Shown<MapArrowBob>()
                ?? (object?)Shown<TapListener>()?.Node.Children.FirstOrDefault(hand => hand.Active),
        };
    }

    private static Component? Shown<T>()
        where T : Component =>
        GameHost.Current.Root.GetComponentsInChildren<T>().LastOrDefault(guide => guide.Node.ActiveInHierarchy);

    private static void Obey(this GamePilot pilot, object guide)
    {
        switch (guide)
        {
            case SlideshowView or GuideHand:
                pilot.Tap(0.5, 0.5);
                break;
            case LevelPopupView level:
                pilot.Tap(level.levelButton);
                break;
            case OnBoardingView:
                pilot.Tap("CONFIRM");
                break;
            case TutorialArrow arrow:
                pilot.TapInsideArea(arrow.Element.ScreenPosition);
                break;
            case MapArrowBob arrow when arrow.Node.GetComponentInParents<HexView>()?.hexModel is { } hex:
                HexGridMath.XYToLatLon(hex.x, hex.y, out float lat, out float lon);
                AssertInsideArea(((Element)arrow.Node.Children[0]).ScreenPosition);
                pilot.TapInsideArea(Map.map.LatLonToScreenCoord(lat, lon));
                break;
            case DragListener hint:
                pilot.DragLike((Element)hint.Node.Children[0]);
                break;
            default:
                throw new PilotException($"{guide} broke into the tutorial.");
        }
    }

    /// <summary>An arrow must point into the tap area, and at a control if it is not on the map.</summary>
    private static void TapInsideArea(this GamePilot pilot, Vector2 pixel)
    {
        AssertInsideArea(pixel);
        pilot.Tap(pixel / ScreenSize);
    }

    private static void AssertInsideArea(Vector2 pixel)
    {
        var area = Stage.HitTest(pixel);
        Assert.True(area?.GetComponent<TapListener>() is not null, $"In {Ui.currentTutorial} an arrow points beside the tap area.");
        area!.Active = false;
        bool onControl = Stage.HitTest(pixel) is HeaderButton;
        area.Active = true;
        Assert.True(onControl || Shown<TutorialArrow>() is null, $"In {Ui.currentTutorial} an arrow points at no control.");
    }

    private static void DragLike(this GamePilot pilot, Element hand)
    {
        pilot.WaitUntil(() => hand.Active);
        List<Vector2> way = [];
        for (var until = pilot.Host.Time + HandRound; pilot.Host.Time < until; pilot.Step())
        {
            way.Add(hand.ScreenPosition / ScreenSize);
        }

        // Every drag leads downward.
        pilot.Drag(way.MaxBy(place => place.Y), way.MinBy(place => place.Y));
    }
}
