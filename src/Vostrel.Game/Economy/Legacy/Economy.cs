namespace Vostrel.Game.Economics.Legacy;

/// <summary>The record of the previous economy, kept only so that an old save can be recognised and migrated.</summary>
// TODO: the constants.
public sealed class Economy
{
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
