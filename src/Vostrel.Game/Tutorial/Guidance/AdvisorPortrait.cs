/*
 * Draws the advisor's picture inside a coloured square, and exposes it as Face so that the sprite
 * can be changed later.
 */
namespace Vostrel.Game.Tutorial.Guidance;

/// <summary>The advisor's face in a gilt frame.</summary>
public sealed class AdvisorPortrait : Box
{
    private const float RIM = 4;

    public AdvisorPortrait(Sprite? face, float side)
        : base(Palette.Coin, Sheet.Radius)
    {
        (Width, Height, Padding, CastsShadow) = (side, side, RIM, true);
        // Taking the rim off the radius keeps both corners concentric.
        Add(new Box(Palette.Blue.Lighter(0.6f), Sheet.Radius - RIM).Clipped().Holding(Face = new Picture(face).Stretched()));
    }

    public Picture Face { get; }
}
