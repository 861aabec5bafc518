namespace Vostrel.Game.Maps.Tiles;

// TODO: all but the members that others already use.
/// <summary>Reports how the making of hex meshes is getting on.</summary>
public sealed class MapLoadingPopupController : PopupController
{
    public static bool cancelRequest;
}
