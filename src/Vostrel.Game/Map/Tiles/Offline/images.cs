namespace Vostrel.Game.Maps.Tiles.Offline;

#pragma warning disable CS8981 // Named after its table.

/// <summary>A row of the "images" table of an MBTiles store.</summary>
public sealed class images
{
    public string tile_id = "";
    public byte[] tile_data = [];

    public override string ToString() => $"tile id: {tile_id}";
}
