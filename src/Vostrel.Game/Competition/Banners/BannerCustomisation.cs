namespace Vostrel.Game.Competition.Banners;

/// <summary>One choice for a slot of a banner.</summary>
public abstract class BannerCustomisation(string id, string name, int gemCost)
{
    public const int FREE = 0;

    /// <summary>The price of what is never sold, only awarded.</summary>
    public const int REWARD = -1;

    /// <summary>Unique among colours, shapes and sigils, as all three are owned through one list.</summary>
    public readonly string id = id;
    public readonly string name = name;
    public int gemCost = gemCost;
}
