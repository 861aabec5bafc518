namespace Vostrel.Game.Settlement.Treasure;

public enum ChestRewardType
{
    RESOURCE = 0,
    GEM = 1,

    /// <summary>No chest holds one yet.</summary>
    BANNER = 2,
}
