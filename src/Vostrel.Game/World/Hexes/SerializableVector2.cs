namespace Vostrel.Game.World.Hexes;

/// <summary>A vertex of a hex mesh, in map units from the centre of its hex.</summary>
public sealed class SerializableVector2
{
    public float x;
    public float y;

    public SerializableVector2()
    {
    }

    public SerializableVector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }
}
