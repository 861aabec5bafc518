namespace Vostrel.Game.Settlement.Inspectors;

// TODO: all but the members that others already use.
/// <summary>Runs the trader panel.</summary>
public sealed class MarketInspectorController : BaseInspectorController
{
    public override void HandleShow(BaseInspectorView view, HexModel? hex) { }
}
