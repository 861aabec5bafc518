namespace Vostrel.Game.Maps.Entities;

/// <summary>Something that stands at a position but on no hex. It grows with the map, or keeps its size on screen.</summary>
public class OnMapEntityView : Component
{
    /// <summary>World units for each of its own when its size is fixed; otherwise sprite units.</summary>
    public float scale
    {
        get;
        set
        {
            field = value;
            ResetScale();
        }
    }

    public bool fixedSize
    {
        get;
        set
        {
            // Only what fights the zoom needs frames, and a long run leaves thousands of dots.
            Enabled = field = value;
            ResetScale();
        }
    }

    public void Setup(Node parent, float lat, float lon, bool fixedSize, float scale)
    {
        parent.Add(Node);
        SetPosition(lat, lon);
        this.fixedSize = fixedSize;
        this.scale = scale;
    }

    public void SetPosition(float lat, float lon) => Node.Position = -MapTransform.LatLonToMapPoint((lon, lat));

    public void ResetScale() =>
        Node.SetScale(fixedSize ? scale / (Node.Parent?.WorldTransform.LargestScale ?? 1) : scale * HexView.SPRITE_SCALE);

    protected override void OnLateFrame() => ResetScale();
}
