namespace Vostrel.Engine.Controls;

/// <summary>
/// A scrolling panel that is described anew each frame, for tools. <c>describe</c> calls <see cref="Label"/>,
/// <see cref="Button"/> and the rest in order; the controls behind them are kept while the order stays the same.
/// </summary>
public sealed class ImmediatePanel : ScrollView
{
    private readonly Stack<(Element Group, int Next)> open = new();

    public ImmediatePanel(Action<ImmediatePanel> describe) : base(spacing: 4) => this.EachFrame(() =>
    {
        open.Clear();
        Group(Content, () => describe(this));
    });

    public void Label(string text, TextStyle? style = null)
    {
        var label = Next(() => new Paragraph(align: Align.Start) { Plain = true });
        label.Text = text;
        label.Style = style ?? TextStyle.Body;
    }

    /// <summary>True in the one frame in which the button was clicked.</summary>
    public bool Button(string text, Color? color = null)
    {
        var button = Next(() => new PlainButton());
        button.Caption.Text = text;
        button.Color = color ?? Palette.Blue;
        return button.TakeClick();
    }

    /// <summary>Shows the value and answers it as the user has left it.</summary>
    public bool Toggle(string caption, bool value)
    {
        var slot = Next(() => new Edited<Toggle, bool>(new Toggle(caption)));
        slot.Control.Caption.Text = caption;
        return slot.Control.IsOn = slot.Merge(slot.Control.IsOn, value);
    }

    /// <inheritdoc cref="Toggle"/>
    public string TextField(string value, bool masked = false)
    {
        var slot = Next(() => new Edited<TextField, string>(new TextField { Masked = masked }), slot => slot.Control.Masked == masked);
        string text = slot.Merge(slot.Control.Text, value);
        if (text != slot.Control.Text)
            slot.Control.Text = text;
        return text;
    }

    /// <summary>Sets the controls that the action describes side by side, equally wide.</summary>
    public void Row(Action describe) => Group(Next(() => new Row(4, Align.Stretch)), describe);

    private void Group(Element group, Action describe)
    {
        open.Push((group, 0));
        describe();
        for (int used = open.Pop().Next; group.Children.Count > used;)
            group.Children[^1].Destroy();
    }

    private T Next<T>(Func<T> create, Func<T, bool>? suits = null) where T : Element
    {
        var (group, index) = open.Pop();
        open.Push((group, index + 1));
        var existing = index < group.Children.Count ? group.Children[index] : null;
        if (existing is T kept && (suits?.Invoke(kept) ?? true))
            return kept;

        existing?.Destroy();
        var control = group.AddChild(create());
        control.SiblingIndex = index;
        return control;
    }

    /// <summary>Tells a change made by the user from one made by the caller.</summary>
    private sealed class Edited<TControl, TValue> : Element where TControl : Element
    {
        private (TValue Value, bool Known) last;

        public Edited(TControl control) => Add(Control = control);

        public TControl Control { get; }

        public TValue Merge(TValue shown, TValue given)
        {
            last = (last.Known && !Equals(shown, last.Value) ? shown : given, true);
            return last.Value;
        }
    }

    private sealed class PlainButton : Button
    {
        private bool clicked;

        public PlainButton()
        {
            (MinHeight, CornerRadius, Padding) = (36, 8, (6, 2));
            Add(Caption = new Paragraph(style: TextStyle.Strong with { Color = Color.White }) { Plain = true });
            onClick += () => clicked = true;
        }

        public Label Caption { get; }

        public bool TakeClick()
        {
            bool was = clicked;
            clicked = false;
            return was;
        }
    }
}
