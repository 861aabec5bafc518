namespace Vostrel.Game.Competition.WonderBuildings;

// TODO: all but the members that others already use.
/// <summary>The inspector of a wonder.</summary>
public sealed class WonderMapInspectorView : MapHexInspectorView
{
    protected override Node Build() => new InspectorBubble();

    protected override void Initialize() { }
}
