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
    private readonly List<PlaceNameView> labels = [];

    /// <summary>Canvas units on screen in one unit of the map, when the labels were last fitted to it.</summary>
    private double fittedTo = double.NaN;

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
            labels.Add(label);
        }

        fittedTo = double.NaN;
    }

    /// <summary>Lets each label draw itself as befits the size at which it comes out on screen; called every frame while shown.</summary>
    public void FitToScreen()
    {
        // A label, like the screens' text, draws its letters larger on a tall screen; its size is counted before that.
        double units = container.WorldTransform.LargestScale * Screen.CanvasHeight / (2 * Camera.OrthographicSize);
        if (units == fittedTo)
            return;

        fittedTo = units;
        foreach (var label in labels)
            label.FitTo(units * label.Node.Scale.X);
    }

    public void Show() => container.Active = true;

    public void Hide() => container.Active = false;

    protected override void OnCreate()
    {
        container.Layer = MapLayers.PLACE_NAMES;
        Node.Add(container);
    }
}
