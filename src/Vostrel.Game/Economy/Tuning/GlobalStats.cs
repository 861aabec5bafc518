namespace Vostrel.Game.Economics.Tuning;

/// <summary>Tunables of the game as a whole. The balancing record replaces the first three at start-up.</summary>
public static class GlobalStats
{
    public static int STARTING_GEM = 25;

    /// <summary>Gems for one hex.</summary>
    public static int HEX_PURCHASE_COST = 5;

    public static bool HEX_PURCHASE_ENABLED = true;

    public const int STARTING_COIN = 165;

    /// <summary>Population is counted in hundreds.</summary>
    public const int STARTING_POP = 5;

    /// <summary>Seconds of construction after a building is moved.</summary>
    public const int MOVE_BUILD_DURATION = 3600;

    public const int RUN_POPULATION_PER_HEX = 1;
    public const float COIN_PER_EXP = 1f;

    /// <summary>Seconds that a production boost lasts.</summary>
    public const int BOOST_DURATION = 43200;

    public const int NORMAL_BOOST_MULTIPLIER = 2;
    public const int SUPER_BOOST_MULTIPLIER = 6;

    /// <summary>Tunables of settlements.</summary>
    public static class Houses
    {
        /// <summary>Seconds that an upgrade takes.</summary>
        public const int UPGRADE_DURATION = 10;

        public const float TAX_PER_LEVEL = 0.4f;

        /// <summary>Seconds between two tax collections.</summary>
        public const int TAX_PERIOD = 86400;
    }
}
