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

    /// <summary>Changes of name, gender, units, privacy, banner or premium items that the server has not confirmed.</summary>
    public int unsentChanges;

    /// <summary>The server's view of the player, with the purchases, banner and unsent changes that this device knows better.</summary>
    public static AccountModel Merge(PlayerModel server, AccountModel? local)
    {
        var merged = FromServer(server, local);
        if (local is { unsentChanges: > 0 } && string.Equals(local.email, server.email, StringComparison.OrdinalIgnoreCase))
        {
            (merged.username, merged.gender) = (local.username, local.gender);
            (merged.useImperial, merged.isPrivate) = (local.useImperial, local.isPrivate);
            merged.unsentChanges = local.unsentChanges;
        }

        return merged;
    }

    private static AccountModel FromServer(PlayerModel server, AccountModel? local) => new()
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
