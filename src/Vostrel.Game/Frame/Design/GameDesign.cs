namespace Vostrel.Game.Frame.Design;

/// <summary>The root of the design assets.</summary>
public sealed class GameDesign
{
    /// <summary>Bluer water and paler roads than the defaults, which would be lost on green and on straw.</summary>
    public readonly GraphicsDesign graphicsDesign = new()
    {
        water = Color.FromRgb(0x74BFC0),
        mapWater = Color.FromRgb(0x7ABFBA),
        road = Color.FromRgb(0xE9E3B6),
        mapRoad = Color.FromRgb(0xE2DCA6),
    };

    public readonly ArtDesign artDesign = new();

    /// <summary>The most hearts that a player's profile holds.</summary>
    public readonly int maxHeart = 5;

    /// <summary>Hours that one heart takes to come back.</summary>
    public readonly float hourPerHeart = 4f;

    public static GameDesign design { get; private set; } = null!;

    public void Initialize(Balancing balancing)
    {
        design = this;
        graphicsDesign.Initialize();
        artDesign.Initialize(balancing);
        GraphicsDesign.design = graphicsDesign;
        ArtDesign.design = artDesign;
    }
}
