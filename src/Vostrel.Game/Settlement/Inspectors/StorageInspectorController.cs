namespace Vostrel.Game.Settlement.Inspectors;

// TODO: all but the members that others already use.
/// <summary>Runs the storage panel.</summary>
public sealed class StorageInspectorController : BaseInspectorController
{
    public override void HandleShow(BaseInspectorView view, HexModel? hex) { }
}
