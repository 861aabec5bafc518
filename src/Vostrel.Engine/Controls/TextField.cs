/*
 * Edits one line held as a string and two indices into it, caret and selectionStart. Typing,
 * pasting, cutting and deleting all end in Insert, which replaces the selection and passes the
 * result to Edit, which stores it and raises onValueChanged if it differs. MoveCaret then calls
 * Show, which works out the labels, the caret bar and the selection afresh from that state. The
 * input state holds the one focused field, so Focus blurs the earlier holder before it takes over.
 */
using System.Globalization;

namespace Vostrel.Engine.Controls;

/// <summary>One line of text to type in, with a caret, a selection and the clipboard. Tab goes on to the next field.</summary>
public sealed class TextField : Box, IPressHandler, IDragHandler
{
    private const char MaskLetter = '•';
    private const float SideMargin = 10;

    private readonly Element window;
    private readonly Label content;
    private readonly Label placeholder;
    private readonly Box selection;
    private readonly Box caretBar;
    private string text = "";
    private int caret;
    /// <summary>
    /// The end of the selection that stays put while the caret moves; it may lie on either side of
    /// the caret, and equals it when nothing is selected.
    /// </summary>
    private int selectionStart;
    private float blinkStart;

    public TextField(string placeholder = "") : base(Palette.Paper, 8)
    {
        Height = 38;
        MinWidth = 80;
        Add(window = new Element
        {
            (selection = new Box(Palette.Blue.WithAlpha(0.3f)).Sized(0, 20).At(Anchor.Left)),
            (this.placeholder = new Label(placeholder, TextStyle.Body with { Color = Palette.Stone.Darker(0.15f) }, Align.Start)),
            (content = new Label(TextStyle.Body, Align.Start) { Plain = true }.At(Anchor.Left)),
            (caretBar = new Box(Palette.Ink).Sized(1.5f, 18).At(Anchor.Left)),
        }.Stretched((SideMargin, 0)).Clipped());
        this.EachFrame(Blink);
        Show();
    }

    public event Action<string>? onValueChanged;

    /// <summary>Enter was pressed.</summary>
    public event Action<string>? onSubmit;

    /// <summary>The field lost the focus, by Enter or otherwise.</summary>
    public event Action<string>? onEndEdit;

    /// <summary>The field got the focus.</summary>
    public event Action? onSelect;

    /// <summary>Setting another text raises <see cref="onValueChanged"/>.</summary>
    public string Text
    {
        get => text;
        // Null counts as empty, and the caret goes to the end. MaxLength is not applied here, only
        // in Insert.
        set => Edit(value ?? "", value?.Length ?? 0);
    }

    /// <summary>Shows dots in place of the text, and keeps it off the clipboard.</summary>
    public bool Masked { get; init; }

    /// <summary>
    /// Counted in UTF-16 units, so a letter outside the basic plane takes two.
    /// </summary>
    public int MaxLength { get; set; } = 256;
    public bool HasFocus => Keyboard.Focus == this;

    private static InputState Keyboard => GameHost.Current.Input;

    private Range Selected => Math.Min(caret, selectionStart)..Math.Max(caret, selectionStart);

    public void Focus()
    {
        if (HasFocus)
            return;

        // Blur sets the shared focus to null, so it has to run before the assignment below; the
        // other field's onEndEdit is therefore raised before this field's onSelect.
        Keyboard.Focus?.Blur();
        Keyboard.Focus = this;
        MoveCaret(text.Length, select: false);
        onSelect?.Invoke();
    }

    public void Blur()
    {
        if (!HasFocus)
            return;

        // Cleared before MoveCaret, because Show reads HasFocus for the border, the caret bar and
        // the slide of the text.
        Keyboard.Focus = null;
        MoveCaret(0, select: false);
        if (!IsDestroyed)
            onEndEdit?.Invoke(text);
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        // Taken before Focus, which moves the caret to the end and may slide a long text away
        // under the pointer.
        int index = IndexAt(pointer);
        Focus();
        MoveCaret(index, Keyboard.IsDown(Key.Shift));
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveCaret(IndexAt(pointer), select: true);

    internal void Insert(string typed)
    {
        string before = text[..Selected.Start], after = text[Selected.End..];
        // Going rune by rune never splits a surrogate pair at the limit, and drops control
        // characters such as pasted line breaks. A rune that doesn't fit is skipped, but a shorter
        // one after it may still go in: with "abcd" and a limit of 5, pasting an emoji and "e"
        // gives "abcde".
        foreach (var rune in typed.EnumerateRunes())
        {
            if (!System.Text.Rune.IsControl(rune) && before.Length + rune.Utf16SequenceLength + after.Length <= MaxLength)
                before += rune;
        }

        Edit(before + after, before.Length);
    }

    /// <summary>Answers whether the key was the field's, which all are.</summary>
    internal bool HandleKey(Key key)
    {
        bool shift = Keyboard.IsDown(Key.Shift), control = Keyboard.IsDown(Key.Control);
        switch (key)
        {
            case Key.Left or Key.Right:
                MoveCaret(Neighbour(key == Key.Right), shift);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.End ? text.Length : 0, shift);
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, moving only the caret selects the neighbouring letter,
                // which Insert then removes. At either end of the text Neighbour gives the caret's
                // own index, and nothing changes.
                if (caret == selectionStart)
                    caret = Neighbour(key == Key.Delete);
                Insert("");
                break;
            case Key.A when control:
                SelectAll();
                break;
            case Key.C or Key.X when control && !Masked && caret != selectionStart:
                Keyboard.Clipboard?.Text = text[Selected];
                if (key == Key.X)
                    Insert("");
                break;
            case Key.V when control:
                Insert(Keyboard.Clipboard?.Text ?? "");
                break;
            case Key.Tab:
                FocusNext(shift ? -1 : 1);
                break;
            case Key.Enter:
                // Blur comes first, so onEndEdit is raised before onSubmit.
                Blur();
                onSubmit?.Invoke(text);
                break;
            case Key.Escape:
                Blur();
                break;
        }

        return true;
    }

    private void Edit(string newText, int newCaret)
    {
        // Compared before the text is replaced; the event comes last, so its handlers find text,
        // caret and display already in step.
        bool changed = newText != text;
        text = newText;
        MoveCaret(newCaret, select: false);
        if (changed)
            onValueChanged?.Invoke(text);
    }

    private void SelectAll()
    {
        selectionStart = 0;
        MoveCaret(text.Length, select: true);
    }

    private void FocusNext(int step)
    {
        var fields = Stage.Canvas.GetComponentsInChildren<TextField>().Where(field => field.TakesInput).ToList();
        if (fields.Count == 0)
            return;

        // Adding the count keeps the index from going negative: of 3 fields, Shift+Tab on the
        // first gives (0 - 1 + 3) % 3 = 2, the last.
        var next = fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count];
        next.Focus();
        next.SelectAll();
    }

    /// <summary>
    /// Steps by whole text elements, so a letter and its combining accent are passed together.
    /// Going back picks the last element that starts before the caret, or 0.
    /// </summary>
    private int Neighbour(bool forward) => forward
        ? caret + StringInfo.GetNextTextElementLength(text, caret)
        : StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);

    private int IndexAt(PointerEvent pointer)
    {
        float x = content.ScreenToLocal(pointer.Position).X;
        // The candidates are the start of each text element and the end of the text; the nearest
        // wins, so a press on the right half of a letter lands behind it.
        return StringInfo.ParseCombiningCharacters(text).Append(text.Length).MinBy(index => Math.Abs(OffsetOf(index) - x));
    }

    /// <summary>
    /// Measures the shown string, so Show must set content.Text before it calls this.
    /// </summary>
    private float OffsetOf(int index) =>
        RichText.Parse(content.Text[..index], content.DrawnSize, bold: false, markup: false).Sum(letter => letter.Advance);

    private void MoveCaret(int index, bool select)
    {
        caret = index;
        if (!select)
            selectionStart = index;
        blinkStart = GameTime.Now;
        Show();
    }

    private void Show()
    {
        // One dot for each UTF-16 unit keeps indices into the text valid in the masked string too.
        content.Text = Masked ? new string(MaskLetter, text.Length) : text;
        content.Width = OffsetOf(text.Length);
        placeholder.Active = text.Length == 0;
        BorderColor = HasFocus ? Palette.Blue : Palette.Shade.Darker(0.1f);

        // A long text slides left to keep the caret in view.
        content.X = HasFocus ? Math.Min(0, window.Size.X - caretBar.Size.X - OffsetOf(caret)) : 0;
        // In a window 200 wide with the caret 250 into the text, content.X is 200 - 1.5 - 250 =
        // -51.5 and the bar stands at 198.5, just inside the right edge.
        caretBar.X = content.X + OffsetOf(caret);
        selection.X = content.X + OffsetOf(Selected.Start.Value);
        selection.Width = OffsetOf(Selected.End.Value) - OffsetOf(Selected.Start.Value);
        Blink();
    }

    /// <summary>
    /// Counted from the last caret move, so the bar shows at once after each key or press.
    /// </summary>
    private void Blink() => caretBar.Opacity = HasFocus && (GameTime.Now - blinkStart) % 1 < 0.55f ? 1 : 0;
}
