namespace Vostrel.Game.Competition.CastleBattles;

/// <summary>A castle as the game shows it.</summary>
public sealed class CastleModel
{
    public CastleSeasonModel season = new();
    public string id = "";
    public int x;
    public int y;

    /// <summary>Null or empty while nobody owns the castle.</summary>
    public string? ownerName;

    public string name = "";
    public bool currentPlayerCompeting;
    public long lastCaptureDate;
    public BannerModel banner = new();
    public bool isOwnerPro;

    public string DisplayName => name + " castle";

    public static string IdAt(int x, int y) => FormattableString.Invariant($"{x}_{y}");

    /// <summary>The same on every device. It draws from a generator of its own, so as not to make the game's later draws repeat.</summary>
    public static string GenerateName(int x, int y)
    {
        var chance = new RandomGenerator(HexKey.Of(x, y));
        return $"{chance.Pick(TemplateStore.store.castleAdjectives).Trim()} {chance.Pick(TemplateStore.store.castleNames).Trim()}";
    }

    public bool IsOwnedBy(string? username) => username is not null && ownerName == username;

    /// <summary>The player owns the castle in a battle that is still being fought.</summary>
    public bool IsHeldBy(string? username) => IsOwnedBy(username) && season.IsOngoing;
}
