namespace Vostrel.Game.Frame.Design;

/// <summary>The root of the design assets.</summary>
public sealed class GameDesign
{
    public readonly GraphicsDesign graphicsDesign = new();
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
