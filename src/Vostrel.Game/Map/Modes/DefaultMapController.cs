/*
 * Leaves taps and holds without effect, while selection and dragging keep the base class's
 * behaviour; a removed building's view is reset without a bob.
 */
namespace Vostrel.Game.Maps.Modes;

/// <summary>A map that can only be looked at.</summary>
public sealed class DefaultMapController : HexMapController
{
    public override void HandleHexTap(HexModel hex, HexView view)
    {
    }

    public override void HandleMapIndicatorTap(HexModel hex, HexView view)
    {
    }

    public override void HandleHold(int x, int y)
    {
    }

    public override void HandleRemoveBuilding(HexModel hex) => ViewOf(hex)?.Reset();
}
