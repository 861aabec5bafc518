namespace Vostrel.Game.UI.Widgets;

/// <summary>The blue "i" in the top left corner of a sheet.</summary>
public sealed class InfoButton : HeaderButton
{
    public InfoButton() : base(TemplateStore.store.informationSprite, Palette.Blue) =>
        this.Named("Info").Sized(36, 38).At(Anchor.TopLeft, 6, -5);
}
