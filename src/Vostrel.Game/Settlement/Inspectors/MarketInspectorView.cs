namespace Vostrel.Game.Settlement.Inspectors;

// TODO: all but the members that others already use.
/// <summary>The trader panel.</summary>
public sealed class MarketInspectorView : BaseInspectorView
{
    public override BaseInspectorController GetController() => new MarketInspectorController();

    protected override Node Build() => new InspectorPanel("TRADER");
}
