namespace Vostrel.Engine.Kit;

/// <summary>A thin line across a column.</summary>
public sealed class Divider : Box
{
    public Divider() : base(Palette.Shade, 1) => Height = 2;
}
