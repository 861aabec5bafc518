namespace Vostrel.Game.Maps.Backdrop;

/// <summary>
/// The place names of a background tile, each as large on the ground as its place is great, so that countries, cities and
/// towns differ; they grow and shrink with the map.
/// </summary>
public sealed class OSMPlacesView : Component
{
    /// <summary>Map units in one unit of a label of size 1.</summary>
    private const double LABEL_SCALE = 1.5e-6;

    private readonly Node container = new("places");

    public bool showing => container.Active;

    /// <param name="corner">The point of the tile plane on which this view stands.</param>
    public void Setup(TileResource tile, Vector2D corner)
    {
        foreach (var (name, location, size) in tile.placeNames!.Zip(tile.placeLocations, tile.placeSizes))
        {
            var label = TemplateStore.store.placeName.Instantiate(container);
            label.text = name;
            label.Node.Name = $"place name ({name})";
            label.Node.Position = new Vector2D(location.x, location.y) - corner;
            label.Node.SetScale(LABEL_SCALE * size);
        }
    }

    public void Show() => container.Active = true;

    public void Hide() => container.Active = false;

    protected override void OnCreate()
    {
        container.Layer = MapLayers.PLACE_NAMES;
        Node.Add(container);
    }
}
