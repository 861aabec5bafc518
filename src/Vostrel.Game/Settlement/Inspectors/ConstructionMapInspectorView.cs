namespace Vostrel.Game.Settlement.Inspectors;

// TODO: all but the members that others already use.
/// <summary>The inspector of a building site.</summary>
public sealed class ConstructionMapInspectorView : MapHexInspectorView
{
    protected override Node Build() => new InspectorBubble();

    protected override void Initialize() { }
}
