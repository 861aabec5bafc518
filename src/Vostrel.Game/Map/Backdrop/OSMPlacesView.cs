namespace Vostrel.Game.Maps.Backdrop;

/// <summary>
/// The place names of a background tile, each as large on the ground as its place is great, so that countries, cities and
/// towns differ; none smaller than can be read. Names never overlap: the lesser gives way. Nor does a control over the map
/// cut one: a name that a control covers in part is not drawn while it does.
/// </summary>
public sealed class OSMPlacesView : Component
{
    /// <summary>Map units in one unit of a label of size 1.</summary>
    private const double LABEL_SCALE = 1.5e-6;

    /// <summary>The least unit of a label, in canvas units: its letters are then 11 units high.</summary>
    private const double SMALLEST = 0.92;

    /// <summary>The map moves little in this many frames.</summary>
    private const int FramesPerLook = 4;

    /// <summary>Points across a name, a quarter of it apart, at which a control would cover it.</summary>
    private static readonly Vector2[] Probes =
        [.. from x in new[] { 0, 0.25f, 0.5f, 0.75f, 1 } from y in new[] { 0, 0.5f, 1 } select new Vector2(x, y)];

    private readonly Node container = new("places");
    private readonly List<(PlaceNameView Label, double Scale)> places = [];
    private readonly List<bool> fits = [];
    private readonly List<Rect> taken = [];
    private float fittedScale;
    private int frame;

    public bool showing => container.Active;

    /// <param name="corner">The point of the tile plane on which this view stands.</param>
    public void Setup(TileResource tile, Vector2D corner)
    {
        // Where names clash the first stays, so the greater places go first.
        var listed = tile.placeNames!.Zip(tile.placeLocations, tile.placeSizes).OrderByDescending(place => place.Third);
        foreach (var (name, location, size) in listed)
        {
            var label = TemplateStore.store.placeName.Instantiate(container);
            label.text = name;
            label.Node.Name = $"place name ({name})";
            label.Node.Position = new Vector2D(location.x, location.y) - corner;
            places.Add((label, LABEL_SCALE * size * PlaceNameView.LETTER_SCALE));
            fits.Add(false);
        }

        fittedScale = 0;
    }

    public void Show(float mapScale)
    {
        container.Active = true;
        if (mapScale != fittedScale)
            Fit(mapScale);
        else if (frame++ % FramesPerLook != 0)
            return;

        ShowUncovered();
    }

    public void Hide() => container.Active = false;

    protected override void OnCreate()
    {
        container.Layer = MapLayers.PLACE_NAMES;
        Node.Add(container);
    }

    private void Fit(float mapScale)
    {
        fittedScale = mapScale;
        double canvasUnit = 2 * Camera.OrthographicSize / Screen.CanvasHeight / mapScale;
        taken.Clear();
        for (int i = 0; i < places.Count; i++)
        {
            var (label, scale) = places[i];
            label.Node.SetScale(Math.Max(scale, SMALLEST * canvasUnit));
            var size = label.size;
            var area = label.Node.LocalTransform.Enclose(new Rect(-size.X / 2, -size.Y / 2, size.X, size.Y).Shrunk(-4));
            fits[i] = IsFree(area);
            if (fits[i])
                taken.Add(area);
        }
    }

    private void ShowUncovered()
    {
        for (int i = 0; i < places.Count; i++)
        {
            var label = places[i].Label;
            if (!fits[i])
            {
                label.Active = false;
                continue;
            }

            // Most names of a tile lie off screen, where nothing covers them.
            var place = label.Element.ScreenRect;
            label.Active = !place.Overlaps(new Rect(0, 0, Screen.Width, Screen.Height)) || !Stage.CanvasHides(place, Probes);
        }
    }

    private bool IsFree(Rect area)
    {
        foreach (var other in taken)
        {
            if (other.Overlaps(area))
                return false;
        }

        return true;
    }
}
