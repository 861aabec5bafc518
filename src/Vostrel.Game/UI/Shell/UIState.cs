namespace Vostrel.Game.UI.Shell;

// TODO: everything; it only reports that it has loaded.
/// <summary>The selected hex and the overlays.</summary>
public sealed class UIState : State
{
    public override void Load(Action success, Action failure) => success();

    public static bool ENABLE_COLLECT = true;

    public void SelectHex(int x, int y)
    {
    }

    public void BumpStorage()
    {
    }

    public void DeselectHex()
    {
    }

    public PlayerHexModel? GetAvailableHexToPlace() => null;
}
