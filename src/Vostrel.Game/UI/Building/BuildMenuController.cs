namespace Vostrel.Game.UI.Building;

// TODO: all but the members that others already use.
/// <summary>Runs the build panel.</summary>
public sealed class BuildMenuController : BaseInspectorController
{
    public static BuildMenuController? tutorial;

    public static bool showCoins;

    public void SwitchToCard(int building) { }

    public override void HandleShow(BaseInspectorView view, HexModel? hex) { }
}
