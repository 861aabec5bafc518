namespace Vostrel.Game.Competition.CastleBattles;

/// <summary>One player's row in the ranking of a castle battle.</summary>
public sealed class CastleAttacksModel
{
    public string username = "";
    public BannerModel banner = new();

    /// <summary>The rank of each deployed warrior.</summary>
    public List<int> warriors = [];

    public int CP => warriors.Sum(rank => Warriors.GetWarrior(rank).value);
}
