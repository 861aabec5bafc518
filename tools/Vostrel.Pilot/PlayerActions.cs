using System.Numerics;
using Vostrel.Engine.Controls;
using Vostrel.Engine.Interaction;
using Vostrel.Engine.Layout;
using Vostrel.Engine.Scenes;

namespace Vostrel.Pilot;

/// <summary>What a player's hands can do, through the game's real input. Places are fractions of the screen from the bottom left.</summary>
public static class PlayerActions
{
    public const double HoldSeconds = 3;

    private const double TapSeconds = 0.03;
    private const double DragSeconds = 0.3;

    /// <summary>Waits until the text, or "@name", can be tapped, scrolling to it if need be, and taps it.</summary>
    public static void Tap(this GamePilot pilot, string text) => pilot.Tap(pilot.Reach(text));

    /// <summary>Waits until the element can be tapped, scrolling to it if need be, and taps it.</summary>
    public static void Tap(this GamePilot pilot, Element element) =>
        pilot.Tap(pilot.Reach(element.ToString(), () => element.ActiveInHierarchy ? [new Sighting("", element)] : []));

    public static void Tap(this GamePilot pilot, double x, double y) => pilot.Tap(new Vector2((float)x, (float)y));

    public static void Tap(this GamePilot pilot, Vector2 place, MouseButton button = MouseButton.Left) =>
        pilot.Hold(place, TapSeconds, button);

    public static void Hold(this GamePilot pilot, string text, double seconds = HoldSeconds) => pilot.Hold(pilot.Reach(text), seconds);

    public static void Hold(this GamePilot pilot, Vector2 place, double seconds = HoldSeconds, MouseButton button = MouseButton.Left)
    {
        pilot.PointAt(place);
        pilot.Host.Input.SetButton(button, down: true);
        pilot.Wait(seconds);
        pilot.Host.Input.SetButton(button, down: false);
        pilot.Settle();
    }

    /// <summary>Presses, moves in a straight line and comes to rest before letting go, so that nothing is flung.</summary>
    public static void Drag(this GamePilot pilot, Vector2 from, Vector2 to)
    {
        pilot.PointAt(from);
        pilot.Host.Input.SetButton(MouseButton.Left, down: true);
        pilot.Step();
        var frames = (int)Math.Ceiling(DragSeconds * pilot.FrameRate);
        for (var frame = 1; frame <= frames; frame++)
        {
            pilot.PointAt(Vector2.Lerp(from, to, (float)frame / frames));
            pilot.Step();
        }

        pilot.Wait(DragSeconds);
        pilot.Host.Input.SetButton(MouseButton.Left, down: false);
        pilot.Settle();
    }

    /// <summary>Turns the wheel over a place; away from the player is positive.</summary>
    public static void Wheel(this GamePilot pilot, Vector2 place, float notches)
    {
        pilot.PointAt(place);
        pilot.Host.Input.Scroll(notches);
        pilot.Settle();
    }

    /// <summary>Types into the text field that has the focus.</summary>
    public static void Type(this GamePilot pilot, string text)
    {
        if (!pilot.Host.Input.WantsText)
        {
            throw pilot.Puzzled("No text field has the focus.");
        }

        pilot.Host.Input.TypeText(text);
        pilot.Settle();
    }

    /// <summary>Presses the keys together, as in <c>Press(Key.Control, Key.A)</c>, and lets them go.</summary>
    public static void Press(this GamePilot pilot, params Key[] keys)
    {
        foreach (var down in new[] { true, false })
        {
            Array.ForEach(keys, key => pilot.Host.Input.SetKey(key, down));
            pilot.Settle();
        }
    }

    /// <summary>Waits until the text can be tapped and answers its place. A whole label is preferred to a part of one.</summary>
    public static Vector2 Reach(this GamePilot pilot, string text) => pilot.Reach(text, () =>
    {
        var found = pilot.Search(text).ToList();
        var whole = found.FindAll(seen => seen.Text == text);
        return whole.Count > 0 ? whole : found.FindAll(seen => seen.IsControl);
    });

    private static Vector2 Reach(this GamePilot pilot, string what, Func<List<Sighting>> search)
    {
        Sighting? target = null;
        return pilot.TryWaitUntil(IsWithinReach, GamePilot.Patience)
            ? target!.Place
            : throw pilot.Puzzled($"\"{what}\" could not be tapped within {GamePilot.Patience} s.");

        // What still slides in would move from under the finger, so the place must hold for two frames.
        bool IsWithinReach()
        {
            var found = search();
            var before = target;
            target = found.Where(seen => seen.Element.IsVisible && seen.CanBeTapped).OrderBy(seen => seen.IsControl).LastOrDefault();
            if (target == null)
            {
                _ = found.Exists(seen => pilot.ScrollTowards(seen.Element));
                return false;
            }

            return before?.Element == target.Element && Vector2.Distance(ToPixels(before.Place), ToPixels(target.Place)) < 1;
        }
    }

    private static bool ScrollTowards(this GamePilot pilot, Element element)
    {
        var wanted = element.ScreenRect.Center;
        for (var list = ListAround(element); list != null; list = ListAround(list))
        {
            var view = list.ScreenRect;
            var beyond = list.Horizontal
                ? Math.Clamp(wanted.X, view.Left, view.Right) - wanted.X
                : wanted.Y - Math.Clamp(wanted.Y, view.Bottom, view.Top);
            if (beyond != 0 && Stage.HitTest(view.Center)?.IsWithin(list) == true)
            {
                pilot.Host.Input.MovePointer(view.Center);
                pilot.Host.Input.Scroll(Math.Sign(beyond));
                return true;
            }
        }

        return false;
    }

    private static ScrollView? ListAround(Node node) => node.Parent?.GetComponentInParents<ScrollView>();

    private static Vector2 ToPixels(Vector2 place) => place * new Vector2(Screen.Width, Screen.Height);

    private static void PointAt(this GamePilot pilot, Vector2 place)
    {
        if (place != Vector2.Clamp(place, Vector2.Zero, Vector2.One))
        {
            throw new PilotException($"{place} is off the screen.");
        }

        pilot.Host.Input.MovePointer(ToPixels(place));
    }

    /// <summary>Lets the input reach the game, and gives it one more frame to answer.</summary>
    private static void Settle(this GamePilot pilot)
    {
        pilot.WaitUntil(() => !pilot.Host.Input.HasPending);
        pilot.Step();
    }
}
