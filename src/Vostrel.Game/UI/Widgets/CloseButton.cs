namespace Vostrel.Game.UI.Widgets;

/// <summary>The red cross in the top right corner of a sheet or panel.</summary>
public sealed class CloseButton : HeaderButton
{
    public CloseButton(Action? onClick = null) : base(TemplateStore.store.cross, Palette.Red, onClick, iconSize: 16) =>
        this.Named("Close").Sized(36, 38).At(Anchor.TopRight, -6, -5);
}
