namespace Vostrel.Game.UI.Options;

/// <summary>A whole-screen page under a title bar with a back and a close button. Its children form a column.</summary>
public sealed class SettingsPageFrame : Box
{
    /// <param name="title">Written on the bar.</param>
    /// <param name="onBack">Null leaves the back button out.</param>
    public SettingsPageFrame(string title, Action? onBack)
        : base(Palette.Parchment)
    {
        this.Stretched();
        var back = new HeaderButton(SpriteLibrary.Get("backIcon"), Palette.Timber.Lighter(0.2f), onBack, iconSize: 16);
        // The title keeps 14 units clear of each button, and shrinks rather than crowd them.
        var bar = new Box(Palette.Timber) { Height = 48, Padding = (56, 0) }.Holding(
            Title = new Label(title, TextStyle.Title),
            onBack is null ? null : back.Named("Back").Sized(36, 38).At(Anchor.TopLeft, 6, -5),
            CloseButton = new CloseButton(),
            new Box(Palette.Shadow) { Height = 3 }.DockedBottom());
        base.Add(new Column(spacing: 0) { bar, (Body = new Column().Padded(12).Growing()) });

        // A page without a way back is the first of its popup, which decides itself what closing means.
        if (onBack is not null)
            CloseButton.onClick += () => MainManager.uiManager.popup.HidePopup();
    }

    public Label Title { get; }

    public HeaderButton CloseButton { get; }

    public Column Body { get; }

    public override void Add(Node? child) => Body.Add(child);
}
