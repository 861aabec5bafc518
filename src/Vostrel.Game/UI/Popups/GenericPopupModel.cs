namespace Vostrel.Game.UI.Popups;

// TODO: all but the members that others already use.
/// <summary>The look of a message popup.</summary>
public sealed class GenericPopupModel
{
    public static GenericPopupModel Base => new();

    public static GenericPopupModel Error => new();
}
