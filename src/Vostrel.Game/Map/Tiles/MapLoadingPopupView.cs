namespace Vostrel.Game.Maps.Tiles;

// TODO: all but the members that others already use.
/// <summary>Shown while hex meshes are being made.</summary>
public sealed class MapLoadingPopupView : PopupView
{
    public override PopupController CreateController() => new MapLoadingPopupController();

    protected override Node Build() => new Sheet("LOADING THE MAP");
}
