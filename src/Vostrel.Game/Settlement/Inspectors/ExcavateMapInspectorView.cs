namespace Vostrel.Game.Settlement.Inspectors;

// TODO: all but the members that others already use.
/// <summary>The inspector of something to be cleared.</summary>
public sealed class ExcavateMapInspectorView : MapHexInspectorView
{
    protected override Node Build() => new InspectorBubble();

    protected override void Initialize() { }
}
