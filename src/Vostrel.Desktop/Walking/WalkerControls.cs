using System.Numerics;
using Vostrel.Desktop.Configuration;
using Vostrel.Engine.Controls;
using Vostrel.Engine.Graphics;
using Vostrel.Engine.Interaction;
using Vostrel.Engine.Kit;
using Vostrel.Engine.Layout;
using Vostrel.Engine.Mathematics;
using Vostrel.Engine.Scenes;
using Vostrel.Engine.Timing;
using Vostrel.Game.Frame.Startup;
using Vostrel.Game.Maps;
using Vostrel.Game.Maps.HexViews;
using Vostrel.Game.Maps.Indicators;
using Vostrel.Game.Runs.History;
using Vostrel.Game.Runs.Recording;
using Vostrel.Game.Tutorial.Guidance;
using Vostrel.Game.UI.Shell;
using static System.FormattableString;

namespace Vostrel.Desktop.Walking;

/// <summary>
/// Steers the walker by keys and right clicks, and shows how until the walker first moves; a key brings that help back. It lies
/// under all other views and takes no taps; the places still to go are marked on the map itself.
/// </summary>
public sealed class WalkerControls(Walker walker) : Component
{
    private const Key PaceKey = Key.P;

    /// <summary>Shows the help again once it has gone, and hides it again.</summary>
    public const Key HelpKey = Key.H;

    /// <summary>Canvas units from the bottom: clear of the footer's three rows of buttons and what rises from them.</summary>
    private const float HintHeight = 176;

    /// <summary>A route has thousands of waypoints, of which the next few are enough to show.</summary>
    private const int MostMarkers = 16;

    private const int FramesBetweenLooks = 10;

    /// <summary>Seconds for which a new pace is shown while the help is hidden: long enough to read, short enough not to stay.</summary>
    private const float PaceNoteSeconds = 2.5f;

    private static readonly TextStyle HintStyle = TextStyle.Caption with { Color = Color.White };

    /// <summary>Points across the hint, a quarter of it apart, at which nothing of the game may lie.</summary>
    private static readonly Vector2[] HintProbes =
        [.. from x in new[] { 0, 0.25f, 0.5f, 0.75f, 1 } from y in new[] { 0, 0.5f, 1 } select new Vector2(x, y)];

    private readonly List<RouteMark> _markers = [];
    private readonly GeoPosition _start = walker.Position;
    private Map? _markedMap;
    private Func<HexView, bool> _isMarkerUnderHint = null!;
    private Rect _hintPlace;
    private Box _hint = null!;
    private Label _paceText = null!;
    private Node[] _keyLines = null!;
    private double _shownSpeed;

    /// <summary>Until when a changed pace is shown alone, with the rest of the help hidden.</summary>
    private float _paceNoteUntil = float.NegativeInfinity;
    private bool _showsPaceNote;

    /// <summary>The player would see the help, where nothing else wants the place; until the walker has first moved, or by the key.</summary>
    private bool _helpWanted = true;
    private bool _hasMoved;

    protected override Node Build()
    {
        Label steering = new("<b>Arrows</b> or <b>WASD</b>", HintStyle, Align.Start);
        Label clicking = new("<b>Right click</b>: go there", HintStyle, Align.Start);
        Label hiding = new($"<b>{HelpKey}</b>: hide these keys", HintStyle, Align.Start);
        _keyLines = [steering, clicking, hiding];
        return new Element
        {
            (_hint = new Box(Palette.Ink.WithAlpha(0.55f), 8) { Opacity = 0 }.Padded((6, 4)).At(Anchor.BottomLeft, 4, HintHeight).Holding(
                new Column(spacing: 0)
                {
                    steering,
                    clicking,
                    (_paceText = new Label(HintStyle, Align.Start)),
                    hiding,
                })),
        }.Stretched().Untouchable();
    }

    // Made once: the markers are looked at every few frames.
    protected override void OnCreate() => _isMarkerUnderHint = IsMarkerUnderHint;

    protected override void OnFrame()
    {
        var east = Axis(Key.Right, Key.D) - Axis(Key.Left, Key.A);
        var north = Axis(Key.Up, Key.W) - Axis(Key.Down, Key.S);
        if (east != 0 || north != 0)
        {
            walker.Steer(east, north, GameTime.Delta);
            HasMoved();
        }

        if (Input.WasKeyPressed(PaceKey))
        {
            walker.Speed = Pace.After(walker.Speed).Speed;
        }

        if (Input.WasKeyPressed(HelpKey) && !Input.IsTyping)
        {
            _helpWanted = !_helpWanted;
        }

        if (Input.WasButtonPressed(MouseButton.Right) && Map.map is { } map && Stage.HitTestCanvas(Input.PointerPosition) is null)
        {
            var place = map.ScreenCoordToLatLon(Input.PointerPosition);
            walker.AddWaypoint(new GeoPosition(place.Y, Math.IEEERemainder(place.X, 360)));
            HasMoved();
        }

        ShowHint();
    }

    /// <summary>Late, so that the markers follow the map of this very frame.</summary>
    protected override void OnLateFrame()
    {
        // A new map, after a reset, has taken the old one's marks with it.
        if (Map.map != _markedMap)
        {
            _markedMap = Map.map;
            RemoveMarkers(0);
        }

        var wanted = Map.map is null ? 0 : Math.Min(walker.Waypoints.Count, MostMarkers);
        RemoveMarkers(wanted);
        if (wanted > 0)
        {
            PlaceMarkers(Map.map!);
        }
    }

    protected override void OnDestroy() => RemoveMarkers(0);

    private static int Axis(Key arrow, Key letter) => Input.IsKeyDown(arrow) || Input.IsKeyDown(letter) ? 1 : 0;

    private void RemoveMarkers(int kept)
    {
        while (_markers.Count > kept)
        {
            _markers[^1].Node.Destroy();
            _markers.RemoveAt(_markers.Count - 1);
        }
    }

    private void PlaceMarkers(Map map)
    {
        Vector2? lastShown = null;
        foreach (var (index, place) in walker.Waypoints.Take(MostMarkers).Index())
        {
            if (index == _markers.Count)
            {
                _markers.Add(new RouteMark());
            }

            var marker = _markers[index];
            marker.Place(map.hexMapView, (float)place.Latitude, (float)place.Longitude);

            // The points of a recorded route lie so close that their markers would merge into a smear.
            var pixel = map.LatLonToScreenCoord((float)place.Latitude, (float)place.Longitude);
            marker.Node.Active = lastShown is not { } last || Vector2.Distance(last, pixel) > RouteMark.Side * Screen.PixelsPerCanvasUnit;
            if (marker.Node.Active)
            {
                lastShown = pixel;
            }
        }
    }

    /// <summary>Once the walker has first moved, by keys, clicks or a route, the player knows how: the help goes until asked for.</summary>
    private void HasMoved()
    {
        if (!_hasMoved)
        {
            _hasMoved = true;
            _helpWanted = false;
        }
    }

    private void ShowHint()
    {
        if (!_hasMoved && walker.Position != _start)
        {
            HasMoved();
        }

        if (_shownSpeed != walker.Speed)
        {
            // The first pace is no change, and the help shows it anyway.
            if (_shownSpeed != 0)
            {
                _paceNoteUntil = GameTime.Now + PaceNoteSeconds;
            }

            _shownSpeed = walker.Speed;
            _paceText.Text = Invariant($"<b>{PaceKey}</b>: {Pace.Nearest(_shownSpeed).Name}, {_shownSpeed:0.#} m/s");
        }

        // Without the help, the player who pressed the key would have no word of what it did.
        bool paceNote = !_helpWanted && GameTime.Now < _paceNoteUntil;
        bool noteTurned = paceNote != _showsPaceNote;
        if (noteTurned)
        {
            _showsPaceNote = paceNote;
            foreach (var line in _keyLines)
            {
                line.Active = !paceNote;
            }
        }

        if (GameTime.FrameCount % FramesBetweenLooks == 0 || noteTurned)
        {
            _hint.Opacity = (_helpWanted || paceNote) && !IsBusyWithMap() && !IsPlayerBusy() && IsHintInTheOpen() && !HasMarkerUnder() ? 1 : 0;
        }
    }

    /// <summary>The map shows something other than the player's own walk, such as a past activity from the history.</summary>
    private static bool IsBusyWithMap() =>
        RunState.isDemoRun
        || MainManager.stateManager?.runState?.state is RunModelState.PROCESSING or RunModelState.RUN_END
        || MainManager.stateManager?.uiState?.HasSelected == true
        || RunHistoryPageView.Instance is not null;

    /// <summary>A popup, a list, a placement or a pointer of the tutorial wants the player's eyes, and the hint would be in the way.</summary>
    private static bool IsPlayerBusy()
    {
        // Until the interface is up, the loading screen covers the hint.
        if (MainManager.uiManager is not { popup: not null, foregroundPopup: not null } ui)
            return false;

        int lastFrame = GameTime.FrameCount - 1;
        return ui.showingAnyPopup
            || ui.displayMode == DisplayMode.PLACE_BUILDING
            || MainManager.stateManager?.uiState?.overlay is { } overlay && overlay != Overlay.NONE
            || TutorialArrow.lastFrameShown >= lastFrame
            || MapArrowBob.lastFrameShown >= lastFrame;
    }

    /// <summary>The hint lies over the map, and must never hide a marker or the name on a castle.</summary>
    private bool HasMarkerUnder()
    {
        if (Map.map is not { } map)
            return false;

        _hintPlace = _hint.ScreenRect;
        return map.AnyHex(_isMarkerUnderHint);
    }

    private bool IsMarkerUnderHint(HexView view) =>
        view.GetMapIndicator() is { IsDestroyed: false, Node: Element { ActiveInHierarchy: true } marker }
        && marker.ScreenRect is { Height: >= 1 } place
        && place.Overlaps(_hintPlace);

    /// <summary>Half a hint, peeping out from under a panel, would be worse than none.</summary>
    private bool IsHintInTheOpen() => !Stage.CanvasCovers(_hint.ScreenRect, HintProbes);
}
