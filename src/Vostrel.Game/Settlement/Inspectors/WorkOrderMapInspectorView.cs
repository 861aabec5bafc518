namespace Vostrel.Game.Settlement.Inspectors;

// TODO: all but the members that others already use.
/// <summary>The inspector of a settlement.</summary>
public sealed class WorkOrderMapInspectorView : MapHexInspectorView
{
    protected override Node Build() => new InspectorBubble();

    protected override void Initialize() { }
}
