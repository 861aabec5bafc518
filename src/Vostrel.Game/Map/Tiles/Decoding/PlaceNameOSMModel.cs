namespace Vostrel.Game.Maps.Tiles.Decoding;

/// <summary>The label of a country, town or other place on the background map.</summary>
public sealed class PlaceNameOSMModel
{
    public float x;
    public float y;
    public float size;
    public string name = "";
}
