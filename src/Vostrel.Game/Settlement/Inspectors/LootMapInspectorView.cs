namespace Vostrel.Game.Settlement.Inspectors;

// TODO: all but the members that others already use.
/// <summary>The inspector of loot.</summary>
public sealed class LootMapInspectorView : MapHexInspectorView
{
    protected override Node Build() => new InspectorBubble();

    protected override void Initialize() { }
}
