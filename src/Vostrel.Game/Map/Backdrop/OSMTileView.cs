/*
 * Places a tile on the map, gets its data and shows it through a mesh view and a place name view.
 * Initialize asks for the shared copy first and generates the tile if that fails; both ways end in
 * Display, and only a failed generation reaches loadFail. Until the data has arrived, FollowZoom
 * does nothing; after that it sets layer, visibility and names from the map's zoom.
 */
namespace Vostrel.Game.Maps.Backdrop;

/// <summary>One tile of the background: the server's shared copy of it, or else one made here.</summary>
public sealed class OSMTileView : VostrelBehaviour
{
    private OSMMeshesView tileOSMMeshesView = null!;
    private OSMPlacesView tileOSMPlacesView = null!;

    public int zoom { get; private set; }

    public int x { get; private set; }

    public int y { get; private set; }

    public bool loaded { get; private set; }

    public bool showing => loaded && Active;

    /// <summary>
    /// The whole map is one unit wide, so a tile at zoom 11 measures 1/2048.
    /// </summary>
    private float Side => 1f / (1 << zoom);

    public void Initialize(int zoomLevel, int tileX, int tileY, Action? loadSuccess, Action loadFail)
    {
        (zoom, x, y) = (zoomLevel, tileX, tileY);
        // Rows count downwards while the map's Y points up; the node thus stands on the tile's top
        // left corner.
        Node.Position = new Vector2D(x, -y) * Side;
        tileOSMMeshesView = Node.AddComponent<OSMMeshesView>();
        tileOSMPlacesView = Node.AddComponent<OSMPlacesView>();
        TileResource.Find(x, y, zoom, this, Display, _ => GenerateAndDisplay());

        void GenerateAndDisplay() => MainManager.osmManager.GenerateTileMesh(zoom, x, y, Display, Fail);

        void Display(TileResource tile)
        {
            // The answer may come after the handler has unloaded this tile.
            if (IsDestroyed)
                return;

            InitializeMesh(tile);
            loadSuccess?.Invoke();
        }

        void Fail()
        {
            if (!IsDestroyed)
                loadFail();
        }
    }

    /// <summary>Tiles of the map's own zoom lie on top and carry the names; those next to it fill in while these load.</summary>
    public void FollowZoom(int mapZoom)
    {
        if (!loaded)
            return;

        // Past the highest tile zoom the deepest tiles stay current: at map zoom 13, those of zoom
        // 11.
        bool current = zoom == Math.Min(mapZoom, OSMTileHandler.MAX_TILE_ZOOM);
        Node.Layer = current ? MapLayers.CURRENT_TILES : 0;
        Active = current || Math.Abs(mapZoom - zoom) < 2;
        if (current)
        {
            tileOSMPlacesView.Show();
            tileOSMPlacesView.FitToScreen();
        }
        else
            tileOSMPlacesView.Hide();
    }

    private void InitializeMesh(TileResource tile)
    {
        tileOSMMeshesView.ShowTile(tile, Node.Position);
        tileOSMPlacesView.Setup(tile, Node.Position);
        tileOSMPlacesView.Hide();
        InitializeBG();
        // Set last, so that FollowZoom never meets a tile without its meshes and names.
        loaded = true;
    }

    private void InitializeBG()
    {
        var bgMesh = new Mesh([new(0, 0), new(Side, 0), new(0, -Side), new(Side, -Side)], [0, 1, 2, 1, 3, 2]);
        Node.Add(new MeshNode(bgMesh, ColorFactory.mapBackgroundMaterial).Named("bg"));
    }
}
