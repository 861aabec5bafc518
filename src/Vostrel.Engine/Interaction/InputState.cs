using System.Numerics;

namespace Vostrel.Engine.Interaction;

/// <summary>
/// Takes the platform's input and deals it out to the frames. Two changes of one button or finger never fall in the
/// same frame, so that code which polls sees every press however short.
/// </summary>
public sealed class InputState
{
    private readonly Queue<Func<bool>> pending = new();
    private readonly HashSet<Key> keysDown = [];
    private readonly HashSet<Key> keysPressed = [];
    private readonly HashSet<MouseButton> buttonsDown = [];
    private readonly HashSet<MouseButton> buttonsChanged = [];
    private readonly List<Touch> touches = [];
    private readonly PointerRouter pointer = new();

    /// <summary>The text field that takes the keys.</summary>
    public TextField? Focus { get; internal set; }

    /// <summary>Whether the platform should send typed text.</summary>
    public bool WantsText => Focus is not null;

    public IClipboard? Clipboard { get; set; }

    /// <summary>Some input has not reached a frame yet.</summary>
    public bool HasPending => pending.Count > 0;

    /// <summary>In pixels from the bottom left.</summary>
    public Vector2 PointerPosition { get; private set; }

    internal float Wheel { get; private set; }
    internal IReadOnlyList<Touch> Touches => touches;

    public void MovePointer(Vector2 position) => Enqueue(() => PointerPosition = position);

    public void SetButton(MouseButton button, bool down) => pending.Enqueue(() =>
    {
        ChangeButton(button, down);
        return false;
    });

    /// <summary>Turns the wheel; away from the user is positive.</summary>
    public void Scroll(float notches) => Enqueue(() => Wheel += notches);

    /// <summary>A key went down or up. A held key may go down again and again.</summary>
    public void SetKey(Key key, bool down) => Enqueue(() =>
    {
        if (!down)
        {
            keysDown.Remove(key);
            return;
        }

        bool taken = Focus?.HandleKey(key) ?? false;
        if (keysDown.Add(key) && !taken)
            keysPressed.Add(key);
    });

    public void TypeText(string text) => Enqueue(() => Focus?.Insert(text));

    /// <summary>A finger came, moved or went. The first finger is also the pointer and its left button.</summary>
    public void SetTouch(long id, TouchPhase phase, Vector2 position) => pending.Enqueue(() =>
    {
        int index = touches.FindIndex(touch => touch.Id == id);
        if (index < 0 && phase != TouchPhase.Began)
            return true;

        if (index < 0)
        {
            index = touches.Count;
            touches.Add(default);
        }

        touches[index] = new Touch(id, phase, position);
        if (index == 0)
        {
            PointerPosition = position;
            if (phase != TouchPhase.Moved)
                ChangeButton(MouseButton.Left, phase == TouchPhase.Began);
        }

        return phase == TouchPhase.Moved;
    });

    internal bool IsDown(Key key) => keysDown.Contains(key);

    internal bool WasPressed(Key key) => keysPressed.Contains(key);

    internal bool IsDown(MouseButton button) => buttonsDown.Contains(button);

    internal bool Changed(MouseButton button) => buttonsChanged.Contains(button);

    internal void RunFrame()
    {
        keysPressed.Clear();
        buttonsChanged.Clear();
        Wheel = 0;
        touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (int i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Moved };

        if (Focus is { TakesInput: false })
            Focus.Blur();

        // Each event answers whether the next one may share its frame.
        bool more = true;
        while (more && pending.TryDequeue(out var apply))
            more = apply();

        pointer.RunFrame(this);
    }

    private void Enqueue(Action change) => pending.Enqueue(() =>
    {
        change();
        return true;
    });

    private void ChangeButton(MouseButton button, bool down)
    {
        if (down ? buttonsDown.Add(button) : buttonsDown.Remove(button))
            buttonsChanged.Add(button);
    }
}
