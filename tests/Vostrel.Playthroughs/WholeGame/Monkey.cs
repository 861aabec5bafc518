/*
 * Plays the game at random but repeatably, picking weighted moves, pausing after each and
 * collecting the names of the views that come up. The constructor fills one list of moves, Learn
 * can add to it, and Move draws one from it. Moves on controls and hexes favour kinds with few
 * touches, counted in one shared dictionary. Do and Note write each step to a diary, which
 * LastMoves cuts to its end for a failure message. GetBackToTheMap uses the same touches to leave
 * whatever is open, and fails the test if its tries run out.
 */
using Vostrel.Pilot;
using Vostrel.Playthroughs.Runs;

namespace Vostrel.Playthroughs.WholeGame;

/// <summary>A player with no plan and no patience, who prefers whatever they have touched least. A seed repeats their moves.</summary>
public sealed class Monkey
{
    private const int MovesToGetHome = 150;

    /// <summary>
    /// Compared exactly, case included, with what NameOf gives, so a leading @ stands for a control
    /// without a visible label.
    /// </summary>
    private static readonly string[] WaysOut = ["@Close", "CANCEL", "DONE", "CONTINUE", "OK", "ok", "BACK", RunSteps.Finish];
    private static readonly string[] Nonsense = ["", " ", "<b>x</color>", "Ünï 名前 🙂", "';--%s{0}\\", "../..", new('W', 300), "-1"];
    /// <summary>
    /// Three of these are about 9:16 (450 / 800 = 0.5625); 360 by 800 is taller for its width.
    /// </summary>
    private static readonly (int Width, int Height)[] Windows = [(450, 800), (360, 800), (225, 400), (608, 1080)];
    /// <summary>
    /// A value listed more than once comes up more often: three moves in nine are followed by no
    /// pause.
    /// </summary>
    private static readonly double[] Pauses = [0, 0, 0, 0.1, 0.2, 0.4, 0.4, 0.6, 1];
    private static readonly double[] HoursAway = [0.02, 0.2, 1, 1, 4, 9, 25, 24 * 8];

    private readonly GamePilot _pilot;
    /// <summary>
    /// The monkey's own choices all draw from this one generator, so a draw added or reordered
    /// changes every later move of a seed.
    /// </summary>
    private readonly RandomGenerator _dice;
    private readonly List<Action> _moves = [];
    /// <summary>
    /// Touches by kind, not by object, so the counts outlast the controls and hexes they were made
    /// on.
    /// </summary>
    private readonly Dictionary<string, int> _touches = [];
    private readonly List<string> _diary = [];

    /// <summary>
    /// The weights here add up to 88. The lambdas draw their places and sizes when the move is
    /// made, not when it is learnt, so each use gets new ones.
    /// </summary>
    public Monkey(GamePilot pilot, int seed)
    {
        _pilot = pilot;
        _dice = new RandomGenerator(seed);
        Learn(50, TouchAControl);
        Learn(16, TapAHex);
        Learn(4, () => Do("tap", AnyPlace(), place => pilot.Tap(place)));
        Learn(1, () => Do("hold", AnyPlace(), place => pilot.Hold(place, 1.2)));
        Learn(3, () => Do("drag", (From: AnyPlace(), To: AnyPlace()), way => pilot.Drag(way.From, way.To)));
        Learn(4, () => Do("wheel", (At: AnyPlace(), By: _dice.Range(-6, 7)), turn => pilot.Wheel(turn.At, turn.By)));
        Learn(4, GoBack);
        Learn(3, Walk);
        Learn(1, () => Do("resize", _dice.Pick(Windows), size => pilot.Host.Screen.Resize(size.Width, size.Height)));
        Learn(2, () => Do("sleep, hours:", _dice.Pick(HoursAway), hours => pilot.Skip(TimeSpan.FromHours(hours))));
    }

    /// <summary>What to type into the fields of these names, most of the time.</summary>
    public Dictionary<string, string> Answers { get; } = [];

    /// <summary>The texts of the controls to leave alone.</summary>
    public HashSet<string> Taboos { get; } = [];

    /// <summary>Shows which screens a hunt has not reached.</summary>
    public SortedSet<string> ViewsSeen { get; } = [];

    /// <summary>The latest moves, for the message of a failure.</summary>
    public string LastMoves => string.Join('\n', _diary.TakeLast(25));

    private static UIManager Ui => MainManager.uiManager;

    private static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    private static bool IsOnTheOpenMap =>
        MainManager.stateManager.Initialized
        && Ui is { displayMode: DisplayMode.NORMAL, showingAnyPopup: false, ScreenLock: false }
        && Stage.HitTestCanvas(ScreenSize / 2) is null;

    /// <summary>Adds a move, which comes up so many times in about a hundred.</summary>
    public void Learn(int weight, Action move) => _moves.AddRange(Enumerable.Repeat(move, weight));

    /// <summary>
    /// The mode is read when the note is made, so an entry shows where the move started, not where
    /// it led.
    /// </summary>
    public void Note(string move) => _diary.Add($"{_diary.Count} [{Ui.displayMode}] {move}");

    public void Move()
    {
        _dice.Pick(_moves)();
        _pilot.Wait(_dice.Pick(Pauses));
        // Comes after the pause, so that a screen the move opened has had that time to appear.
        ViewsSeen.UnionWith(_pilot.Host.Root.GetComponentsInChildren<VostrelBehaviour>().Select(view => view.GetType().Name));
    }

    /// <summary>Leaves whatever is open by the means a player has, and fails unless that ends on a map that follows the pointer.</summary>
    public void GetBackToTheMap()
    {
        Note("heads for the map");
        for (var move = 0; move < MovesToGetHome; move++)
        {
            // The order matters: the drag is tried on an open map and nowhere else, and the wait
            // for BUILD comes last because it can cost a second.
            if (IsOnTheOpenMap && MapFollowsADrag() && _pilot.TryWaitUntil(() => _pilot.Shows("BUILD"), seconds: 1))
            {
                return;
            }

            TryAWayOut();
            _pilot.Wait(0.6);
        }

        Assert.Fail($"No way back to the map from:\n{string.Join('\n', _pilot.Texts().Concat(_pilot.Icons()))}");
    }

    /// <summary>
    /// A control with neither a visible text nor a named part or sprite comes out as a bare @.
    /// </summary>
    private static string NameOf(Element control) =>
        control.GetComponentsInChildren<Label>().FirstOrDefault(label => label.IsVisible && label.PlainText.Length > 0)?.PlainText
        ?? "@" + control.GetComponentsInChildren<Element>()
            .Select(part => part.Name.Length > 0 ? part.Name : (part as Picture)?.Sprite?.Name)
            .FirstOrDefault(name => name is not null);

    /// <summary>
    /// Clamping leaves a place inside the screen as it is, edges included, while (1.2, 0.5) becomes
    /// (1, 0.5) and no longer equals itself.
    /// </summary>
    private static bool IsOnScreen(Vector2 place) => place == Vector2.Clamp(place, Vector2.Zero, Vector2.One);

    /// <summary>
    /// The hit test at the centre rules out a control that something else covers there. Scroll
    /// views handle presses too, but are left out as targets.
    /// </summary>
    private static bool CanBeTouched(Element control) =>
        control.GetComponent<IPressHandler>() is not (null or ScrollView)
        && control is { IsVisible: true, TakesInput: true }
        && IsOnScreen(control.ScreenRect.Center / ScreenSize)
        && Stage.HitTest(control.ScreenRect.Center)?.IsWithin(control) == true;

    /// <summary>
    /// Starts from the parent, so a behaviour on the control itself is not taken for the view it
    /// belongs to.
    /// </summary>
    private static string ViewOf(Sighting control) => control.Element.Parent?.GetComponentInParents<VostrelBehaviour>()?.GetType().Name ?? "";

    /// <summary>
    /// Goes from hex to latitude and longitude, then to pixels, then to fractions of the screen,
    /// which is what the pilot's taps take. A hex out of view gives a value outside 0 to 1.
    /// </summary>
    private static Vector2 PlaceOf(Point hex)
    {
        HexGridMath.XYToLatLon(hex.x, hex.y, out float lat, out float lon);
        return Map.map.LatLonToScreenCoord(lat, lon) / ScreenSize;
    }

    private List<Sighting> Controls() =>
    [
        .. _pilot.Host.Root.Descendants().OfType<Element>()
            .Where(CanBeTouched)
            .Select(control => new Sighting(NameOf(control), control))
            .Where(control => !Taboos.Contains(control.Text)),
    ];

    private Vector2 AnyPlace() => new(_dice.Value, _dice.Value);

    /// <summary>
    /// The note comes before the move, so a move that throws is still the last one in the diary.
    /// </summary>
    private void Do<T>(string verb, T what, Action<T> move)
    {
        Note($"{verb} {what}");
        move(what);
    }

    /// <summary>Curiosity is what takes the monkey to the screens that lie several taps deep.</summary>
    private T LeastTouched<T>(List<T> things, Func<T, string> kindOf)
    {
        // The touches, plus one, are scaled by chance and the lowest score wins. With draws of 0.5
        // and 0.1, an untouched kind scores 0.5 and one touched nine times scores 1.0, so the new
        // one wins; other draws can still favour the old one. The list must not be empty, which
        // both callers check.
        var chosen = things.MinBy(thing => (_touches.GetValueOrDefault(kindOf(thing)) + 1) * _dice.Value)!;
        _touches[kindOf(chosen)] = _touches.GetValueOrDefault(kindOf(chosen)) + 1;
        return chosen;
    }

    private void TouchAControl()
    {
        if (Controls() is [_, ..] controls)
        {
            // With only the letters kept, "BUY 5" and "BUY 12" in the same view count as one kind,
            // and a changing number does not make a control look new.
            Touch(LeastTouched(controls, control => ViewOf(control) + string.Concat(control.Text.Where(char.IsLetter))));
        }
        else
        {
            Do("tap", AnyPlace(), place => _pilot.Tap(place));
        }
    }

    private void Touch(Sighting control)
    {
        Note($"touch {control} of {ViewOf(control)}");
        switch (control.Element.GetComponent<IPressHandler>())
        {
            case TextField:
                // One touched field fills every field in reach, so that a form has a chance of
                // being accepted.
                Controls().FindAll(other => other.Element is TextField).ForEach(Fill);
                break;
            case HoldButton or RunButton:
                _pilot.Hold(control.Place, 1.2);
                break;
            case DragToHex:
                _pilot.Drag(control.Place, new Vector2(0.5f, 0.47f));
                break;
            default:
                // Now and then a double tap, which is how a purchase comes to be made twice.
                for (var taps = _dice.Value < 0.2 ? 2 : 1; taps > 0; taps--)
                {
                    _pilot.Tap(control.Place);
                }

                break;
        }
    }

    private void Fill(Sighting field)
    {
        _pilot.Tap(field.Place);
        // Selects the old text, so that what is typed replaces it.
        _pilot.Press(Key.Control, Key.A);
        if (_pilot.Host.Input.WantsText)
        {
            // A field without an answer gets nonsense each time, and one with an answer about one
            // time in five.
            Do("type", _dice.Value < 0.8 && Answers.TryGetValue(field.Element.Name, out var answer) ? answer : _dice.Pick(Nonsense), _pilot.Type);
        }
    }

    private void TapAHex()
    {
        // In the normal mode something covers the map or the game is not ready, so a control is
        // touched instead. In other modes the hex is tried where it stands.
        if (!IsOnTheOpenMap && Ui.displayMode == DisplayMode.NORMAL)
        {
            TouchAControl();
            return;
        }

        // Keeps one hex for each pair of kind and die roll. Otherwise a kind with hundreds of
        // hexes would get hundreds of draws in LeastTouched and nearly always win.
        var hexes = MainManager.stateManager.worldState.GetHexes()
            .Where(hex => hex.playerHex is not null || hex.foreignHex is not null || hex.castle is not null)
            .DistinctBy(hex => (KindOf(hex), _dice.Range(0, 3)))
            .ToList();
        if (hexes.Count == 0)
        {
            return;
        }

        var chosen = LeastTouched(hexes, KindOf);
        Note($"tap hex {chosen.x},{chosen.y}: {KindOf(chosen)}");
        if (IsOnTheOpenMap)
        {
            // Stands for the drags that would bring it into view.
            Map.map.CenterOnHex(chosen.x, chosen.y, animated: false);
            _pilot.Wait(0.2);
        }

        if (PlaceOf(chosen.point) is var place && IsOnScreen(place))
        {
            _pilot.Tap(place);
            _pilot.Wait(0.4);
        }

        static string KindOf(HexModel hex) =>
            $"building {hex.playerHex?.building}, {hex.foreignHex?.info.GetType().Name}{(hex.castle is null ? "" : " castle")}";
    }

    private void GoBack()
    {
        Note("go back");
        _pilot.Press(Key.Escape);

        // With nothing left to close, the key minimises the window.
        _pilot.Restore();
    }

    /// <summary>To a neighbouring hex, sometimes faster than anyone can run.</summary>
    private void Walk()
    {
        var from = _pilot.HexUnderfoot();
        // The low frame rate is for the walk alone, so the rate from before is put back
        // afterwards.
        var frameRate = _pilot.FrameRate;
        _pilot.FrameRate = 0.5;
        _pilot.Pace(Ui.displayMode == DisplayMode.RUN && _dice.Value < 0.8 ? 5 : 30);
        Do("walk to", new Point(from.x + _dice.Range(-1, 2), from.y + _dice.Range(-1, 2)), to => _pilot.Walk(to));
        _pilot.FrameRate = frameRate;
    }

    private void TryAWayOut()
    {
        // Even with an exit in sight, three tries in ten do something else, so an exit that leads
        // nowhere cannot hold the monkey for good.
        if (Controls().FindAll(control => WaysOut.Contains(control.Text)) is [_, ..] exits && _dice.Value < 0.7)
        {
            Touch(_dice.Pick(exits));
        }
        else
        {
            _dice.Pick<Action>([GoBack, TouchAControl, () => Do("tap", AnyPlace(), place => _pilot.Tap(place))])();
        }
    }

    /// <summary>
    /// Drags sideways by a fifth of the screen and compares the map's centre, so a successful check
    /// leaves the map moved.
    /// </summary>
    private bool MapFollowsADrag()
    {
        var before = Map.map.GetCurrentLatLon();
        _pilot.Drag(new Vector2(0.5f, 0.5f), new Vector2(_dice.Value < 0.5 ? 0.3f : 0.7f, 0.5f));
        return Map.map.GetCurrentLatLon() != before;
    }
}
