namespace Vostrel.Game.Economics.Legacy;

/// <summary>The economy that came before buildings and goods, kept only so that an old save is recognised and migrated.</summary>
public sealed class Economy
{
    public const int LARGE_COIN_NUMBER_ERA = 4;
    public const int COIN_MAGNITUDE_PER_RANK = 12;
    public const int COIN_THRESHOLD_MAGNITUDE_PER_RANK = 16;
    public const int BUILDING_COUNT = 13;
    public const int BUILDING_MAX_RANK = 12;

    public long _lastUpdateDate;
    public long _internalDate;
    public BigInteger? _angels;
    public BigInteger? _coin;
    public Structure[] _structures = [];
    public List<string> _upgradeIds = [];
    public BigInteger? _lifetimeCoin;
    public BigInteger? _savedCoin;
    public string _eraId = "";
    public int _prestigeAfterSpaceEra;
    public int _permanentMultiplier;
    public int castleCount;
    public int _coinRank;
}
