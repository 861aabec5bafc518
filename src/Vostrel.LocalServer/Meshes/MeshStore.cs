using Microsoft.Data.Sqlite;
using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Meshes;

/// <summary>Meshes by tile source and coordinates, kept as the JSON in which they are served.</summary>
internal sealed class MeshStore(Database database)
{
    public void Save(string source, HexMesh mesh) => database.Execute(
        "INSERT OR REPLACE INTO hex_meshes VALUES (?1, ?2, ?3, ?4)",
        source, mesh.X, mesh.Y, WireFormat.WriteUtf8(mesh));

    public void Save(string source, TileMesh mesh) => database.Execute(
        "INSERT OR REPLACE INTO tile_meshes VALUES (?1, ?2, ?3, ?4, ?5)",
        source, mesh.Zoom, mesh.X, mesh.Y, WireFormat.WriteUtf8(mesh));

    // One index search for each column: a range on both coordinates would read every stored row of those columns.
    public List<byte[]> FindHexes(string source, HexBox box) => database.Query(
        """
        WITH RECURSIVE columns (x) AS (SELECT ?2 UNION ALL SELECT x + 1 FROM columns WHERE x < ?3)
        SELECT json FROM columns CROSS JOIN hex_meshes AS mesh
        WHERE source = ?1 AND mesh.x = columns.x AND y BETWEEN ?4 AND ?5
        """,
        Json, source, box.MinX, box.MaxX, box.MinY, box.MaxY);

    public byte[]? FindTile(string source, int zoom, int x, int y) => database
        .Query("SELECT json FROM tile_meshes WHERE source = ?1 AND zoom = ?2 AND x = ?3 AND y = ?4", Json, source, zoom, x, y)
        .FirstOrDefault();

    private static byte[] Json(SqliteDataReader row) => row.GetFieldValue<byte[]>(0);
}
