namespace Vostrel.Game.Maps.Tiles.Offline;

#pragma warning disable CS8981 // Named after its table.

/// <summary>A row of the "tiles" table of an MBTiles store.</summary>
public sealed class tiles
{
    public long zoom_level;
    public long tile_column;
    public long tile_row;
    public byte[] tile_data = [];

    public override string ToString() => $"tile id: {zoom_level},{tile_column},{tile_row}";
}
