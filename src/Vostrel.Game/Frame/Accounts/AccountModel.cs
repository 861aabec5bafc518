namespace Vostrel.Game.Frame.Accounts;

/// <summary>Who the player is, and their preferences. A guest has one too, without an e-mail address.</summary>
public sealed class AccountModel
{
    public string? email;
    public string? username;

    /// <summary>A <see cref="Gender"/>.</summary>
    public int gender;

    public BannerModel banner = new();

    /// <summary>When this player was first loaded, in seconds since 1970.</summary>
    public long creationDate;

    public int accountCreatedInMajor = Consts.versionMajor;
    public int accountCreatedInMinor = Consts.versionMinor;
    public int lastCheckReleaseNotesInMajor = Consts.versionMajor;
    public int lastCheckReleaseNotesInMinor = Consts.versionMinor;

    [StoredSecret]
    public string? stravaToken;

    public bool useImperial;
    public bool isPrivate;

    /// <summary>Ids of the items bought with gems.</summary>
    public List<string> premiumItems = [];

    /// <summary>The server's view of the player, with the purchases and the banner that this device knows better.</summary>
    public static AccountModel Merge(PlayerModel server, AccountModel? local) => new()
    {
        email = server.email,
        username = server.name,
        gender = server.gender,
        banner = local?.banner ?? server.banner,
        accountCreatedInMajor = server.accountCreatedInMajor,
        accountCreatedInMinor = server.accountCreatedInMinor,
        lastCheckReleaseNotesInMajor = server.lastCheckReleaseNotesInMajor,
        lastCheckReleaseNotesInMinor = server.lastCheckReleaseNotesInMinor,
        stravaToken = server.stravaToken,
        useImperial = server.useImperial,
        isPrivate = server.isPrivate,
        premiumItems = [.. server.premiumItems, .. local?.premiumItems.Except(server.premiumItems) ?? []],
    };
}
