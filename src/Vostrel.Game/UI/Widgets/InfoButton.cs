namespace Vostrel.Game.UI.Widgets;

/// <summary>The blue "i" in the top left corner of a sheet.</summary>
public sealed class InfoButton : HeaderButton
{
    public InfoButton(Action? onClick = null) : base(TemplateStore.store.informationSprite, Palette.Blue, onClick) =>
        this.Named("Info").Sized(36, 38).At(Anchor.TopLeft, 6, -5);
}
