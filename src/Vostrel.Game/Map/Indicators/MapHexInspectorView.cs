namespace Vostrel.Game.Maps.Indicators;

// TODO: all but the members that others already use.
/// <summary>A panel that floats over the selected hex.</summary>
public abstract class MapHexInspectorView : VostrelBehaviour
{
    public HexModel hex { get; private set; } = null!;

    protected abstract void Initialize();
}
