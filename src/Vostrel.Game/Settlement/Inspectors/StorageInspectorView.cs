namespace Vostrel.Game.Settlement.Inspectors;

// TODO: all but the members that others already use.
/// <summary>The storage panel.</summary>
public sealed class StorageInspectorView : BaseInspectorView
{
    public override BaseInspectorController GetController() => new StorageInspectorController();

    protected override Node Build() => new InspectorPanel("STORAGE");
}
