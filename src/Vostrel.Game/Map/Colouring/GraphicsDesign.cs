namespace Vostrel.Game.Maps.Colouring;

// TODO: all but the members that others already use.
/// <summary>The colours and proportions of the map.</summary>
public sealed class GraphicsDesign
{
    public static GraphicsDesign design { get; set; } = null!;

    public void Initialize()
    {
    }
}
