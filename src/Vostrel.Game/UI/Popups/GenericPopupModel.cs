namespace Vostrel.Game.UI.Popups;

/// <summary>The look of a message popup. The presets are shared: <see cref="Clone"/> one before changing it.</summary>
public sealed class GenericPopupModel
{
    private static GenericPopupModel? _base;
    private static GenericPopupModel? _gold;
    private static GenericPopupModel? _error;
    private static GenericPopupModel? _science;

    public Sprite? icon;
    public Color backgroundColor;
    public Color headerColor;

    /// <summary>Whether the buttons take the two colours below: the first for a lone or left button, the second for the right.</summary>
    public bool buttonColorDefined;
    public Color buttonColor1;
    public Color buttonColor2;

    public static GenericPopupModel Base => _base ??= Of(design.baseGenericPopupHeaderColor, design.baseGenericPopupBackgroundColor);
    public static GenericPopupModel Error => _error ??= Of(design.errorGenericPopupHeaderColor, design.errorGenericPopupBackgroundColor);
    public static GenericPopupModel Gold => _gold ??= Of(design.goldGenericPopupHeaderColor, design.goldGenericPopupBackgroundColor);

    public static GenericPopupModel Science => _science ??= new GenericPopupModel
    {
        headerColor = design.scienceGenericPopupHeaderColor,
        backgroundColor = design.scienceGenericPopupBackgroundColor,
        buttonColorDefined = true,
        buttonColor1 = design.scienceGenericPopupHeaderColor,
    };

    private static GraphicsDesign design => MainManager.instance.gameDesign.graphicsDesign;

    /// <summary>A copy of all but the second button colour.</summary>
    public GenericPopupModel Clone() => new()
    {
        icon = icon,
        backgroundColor = backgroundColor,
        headerColor = headerColor,
        buttonColorDefined = buttonColorDefined,
        buttonColor1 = buttonColor1,
    };

    private static GenericPopupModel Of(Color header, Color background) => new() { headerColor = header, backgroundColor = background };
}
