namespace Vostrel.Game.Maps.Colouring;

// TODO: all but the members that others already use.
/// <summary>The colours and proportions of the map.</summary>
public sealed class GraphicsDesign
{
    public readonly Color baseGenericPopupHeaderColor = Palette.Timber;
    public readonly Color baseGenericPopupBackgroundColor = Palette.Parchment;
    public readonly Color errorGenericPopupHeaderColor = Palette.Red;
    public readonly Color errorGenericPopupBackgroundColor = Palette.Parchment;
    public readonly Color scienceGenericPopupHeaderColor = Palette.Blue;
    public readonly Color scienceGenericPopupBackgroundColor = Palette.Parchment;
    public readonly Color goldGenericPopupHeaderColor = Palette.Coin;
    public readonly Color goldGenericPopupBackgroundColor = Palette.Parchment;

    public static GraphicsDesign design { get; set; } = null!;

    public void Initialize()
    {
    }
}
