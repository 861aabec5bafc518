using Vostrel.Engine.Controls;
using Vostrel.Engine.Graphics;
using Vostrel.Engine.Kit;
using Vostrel.Engine.Layout;
using Vostrel.Engine.Scenes;

namespace Vostrel.Desktop.Services;

/// <summary>A sheet over the whole game, for what a phone would show outside the app.</summary>
public sealed class SystemDialog(string title, params Node[] content) : Component
{
    /// <summary>Seconds without input, so that the second half of a double click cannot answer the dialog.</summary>
    private const float DeafTime = 0.4f;

    private readonly Row _buttons = new(justify: Align.Stretch);

    /// <summary>Adds a button that closes the dialog and then acts.</summary>
    public Button AddButton(string caption, Color color, Action? action = null)
    {
        var button = new Button(() => Close(action)) { Color = color, CornerRadius = 8, Height = 40 };
        return _buttons.AddChild(button.Holding(new Label(caption, TextStyle.Button)));
    }

    public void Show()
    {
        Stage.Canvas.Add(this);
        this.Element.Interactable = false;
        RunAfter(DeafTime, () => this.Element.Interactable = true);
    }

    protected override Node Build() =>
        new Box(Color.Black.WithAlpha(0.6f)) { new Sheet(title, Palette.Ink).Holding([.. content, _buttons]) }.Stretched();

    private void Close(Action? action)
    {
        Node.Destroy();
        action?.Invoke();
    }
}
