namespace Vostrel.Game.Maps.Colouring;

// TODO: all but the members that others already use.
/// <summary>The shared materials of the map.</summary>
public static class ColorFactory
{
    public static void Initialize(GraphicsDesign design) { }
}
