/*
 * Measures and draws a sprite, and takes no space and paints nothing while the sprite is null or
 * missing. Draw scales it by Fit around the centre of the padded area.
 */
using System.Numerics;

namespace Vostrel.Engine.Controls;

/// <summary>A sprite on the canvas, tinted by its colour. Given one side, it takes the other from the sprite's shape.</summary>
public class Picture : Graphic
{
    public Picture(Sprite? sprite = null, float? side = null) : base(Color.White)
    {
        Sprite = sprite;
        Width = Height = side;
    }

    public Sprite? Sprite
    {
        get;
        set
        {
            // Only a side left open depends on the sprite's shape; with both set, a new sprite
            // needs no new layout.
            if (field != value && (Width is null || Height is null))
                InvalidateLayout();
            field = value;
        }
    }

    public PictureFit Fit { get; set; }

    /// <summary>How much shows, from the left.</summary>
    public float FillAmount { get; set; } = 1;

    protected internal override bool CanShrink => Parent is Column;

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is not { IsMissing: false } sprite)
            return;

        var area = DrawBounds.Shrunk(Padding);
        // For a 100 by 50 sprite in a 200 by 200 area the ratios are 2 and 4: Contain gives 200 by
        // 100, Cover 400 by 200.
        var ratio = area.Size / sprite.Size;
        var size = Fit switch
        {
            PictureFit.Contain => sprite.Size * Math.Min(ratio.X, ratio.Y),
            PictureFit.Cover => sprite.Size * Math.Max(ratio.X, ratio.Y),
            _ => area.Size,
        };

        // Cover can overflow the area, and a partial fill must hide the right part without
        // squeezing the sprite.
        bool cropped = Fit == PictureFit.Cover || FillAmount < 1;
        if (cropped)
            painter.PushClip(area with { Width = area.Width * Math.Clamp(FillAmount, 0, 1) }, CornerRadius);
        painter.DrawSprite(sprite, new Rect(area.Center.X - size.X / 2, area.Center.Y - size.Y / 2, size.X, size.Y), Color);
        if (cropped)
            painter.PopClip();
    }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        if (Sprite is not { IsMissing: false } sprite)
            return default;

        float aspect = sprite.Size.X / sprite.Size.Y;
        bool spansParent = Anchors is { } anchors && anchors.Min.X < anchors.Max.X;
        // Each side comes from the other: at aspect 2, a Width of 80 measures 40 high.
        return new Vector2(Math.Min((Height ?? 0) * aspect, availableWidth), (Width ?? (spansParent ? availableWidth : 0)) / aspect);
    }
}
