namespace Vostrel.Game.Runs.History;

/// <summary>
/// Whose runs are kept aside on the device: the server that issued the session, the store that holds the account when it is
/// known, the account, and the address that logged in.
/// </summary>
/// <param name="Server">As <see cref="ServerSettings.SessionServer"/> names it; empty when no one can tell which it was.</param>
public readonly record struct KeptRunOwner(string Server, string StoreId, long AccountId, string Email)
{
    /// <param name="accountEmail">The address of the account on this device, for a session that did not record its own.</param>
    /// <remarks>
    /// A session that does not know its store may be of one that has since been begun anew, whose first players have the ids
    /// of the old one's, so its runs are kept under no store: they need the address as well.
    /// </remarks>
    public static KeptRunOwner Of(SessionResource session, string? accountEmail) =>
        new(session.server ?? "", session.storeId ?? "", session.accountId, session.email ?? accountEmail ?? "");

    /// <summary>
    /// Whether a login as this owner shows that the runs are its own. A store's ids are given to others elsewhere, and its name
    /// is told to each of its players, so neither proves anything without the server that issued the session; an entry that
    /// names no store needs the address as well, which the login proved. An entry of a server that an earlier version did not
    /// record goes to a login anywhere whose answer names its store and account, at its address.
    /// </summary>
    public bool Owns(KeptRuns entry) =>
        Server.Length > 0
        && AccountId > 0
        && entry.accountId == AccountId
        && (entry.server == Server
            ? string.IsNullOrEmpty(entry.storeId) ? Belonging.SameAddress(entry.email, Email) : entry.storeId == StoreId
            : entry.server == "" && !string.IsNullOrEmpty(entry.storeId) && entry.storeId == StoreId
                && Belonging.SameAddress(entry.email, Email));
}
