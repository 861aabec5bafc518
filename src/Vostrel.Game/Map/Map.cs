namespace Vostrel.Game.Maps;

// TODO: all but the members that others already use.
/// <summary>The map as the rest of the game sees it.</summary>
public sealed class Map
{
    public static Map? map { get; private set; }

    public bool HoveredHexIsVisible() => true;

    public Vector2 LatLonToScreenCoord(float latitude, float longitude) => new(Screen.Width / 2f, Screen.Height / 2f);
}
