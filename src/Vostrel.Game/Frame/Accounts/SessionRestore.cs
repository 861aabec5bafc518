namespace Vostrel.Game.Frame.Accounts;

/// <summary>
/// Takes up the saved session at the start, and the progress on the device with it. What belongs to a server that is not the
/// configured one is kept aside whole, unsent, and comes back when that server is configured again; nothing that the player
/// did is thrown away here.
/// </summary>
internal static class SessionRestore
{
    public static void Restore()
    {
        var save = LocalSave.save;
        var here = ServerSettings.Current;
        var saved = save.GetSessionCache();
        if (saved is not null && !SessionResource.HasPlausibleIds(saved))
        {
            // An earlier version took them from any answer, and would read them back at every start.
            (saved.storeId, saved.accountId) = (null, 0);
        }

        if (saved is { accessToken.Length: > 0, server: null })
        {
            // Kept before the server was recorded: the server configured then issued it, which the save cannot show. The server
            // inside the game is on this device and reads its own store, so it is safely asked, unless the session names
            // another store. An outside one is not, since a server may relay what it is given to the one that issued it.
            bool inside = here.InsideStore.Length > 0 && (string.IsNullOrEmpty(saved.storeId) || saved.storeId == here.InsideStore);
            if (!inside)
            {
                Finish(save, DropUnproven(saved, here, save), MadeAt(save, null, here));
                return;
            }

            saved.server = ServerSettings.INSIDE;
        }

        string place = Belonging.PlaceOf(here);
        string made = MadeAt(save, saved, here);
        bool live = saved is { accessToken.Length: > 0 };
        if (made != place && Belonging.IsInside(made) && Belonging.IsInside(place) && !save.HasAside(place))
        {
            // The server inside the game begun anew on a new store is still this device's: the session is refused there, as
            // the server would refuse it, and the progress stays for the player to sign up again.
            Log.Warning("[StateManager] The saved session is of an earlier store of the server inside the game, so it is kept aside");
            if (saved is not null)
            {
                RunHistoryState.SetAsideSaved(KeptRunOwner.Of(saved, save.GetAccountCache()?.email));
                if (live)
                {
                    save.KeepSessionAside(saved);
                }
            }

            saved = null;
        }
        else if (made != place && (Belonging.ShowsOwner(saved) || save.HasAside(place)))
        {
            // A guest's progress is no account's, and goes with the device, unless the configured server has its own here.
            Log.Warning("[StateManager] The progress on the device is of another server than the one configured, so it is kept aside");
            if (Belonging.ShowsOwner(saved))
            {
                save.KeepSessionAside(saved!);
            }

            save.SetProgressAside(made);
            save.TakeProgressBack(place);
            saved = save.TakeKeptSession(here);
        }

        Finish(save, saved, place);
    }

    private static void Finish(LocalSave save, SessionResource? session, string place)
    {
        SessionResource.SetSession(session);
        save.CacheSession(SessionResource.GetSession());
        save.CacheProgressPlace(place);
    }

    /// <summary>
    /// Where the progress on the device was made: as the save says, else where the saved session was issued, else at the
    /// server configured now, as an earlier version had it. A session of the server inside the game that names no store was
    /// kept before stores were named: with that server configured, it is of the store read now, as far as anyone can tell,
    /// and learns its store from a renewal.
    /// </summary>
    private static string MadeAt(LocalSave save, SessionResource? saved, ServerSettings here) =>
        save.GetProgressPlace() is { Length: > 0 } place ? place
        : saved is { server.Length: > 0 } && !(IsStoreless(saved) && here.InsideStore.Length > 0) ? Belonging.PlaceOf(saved)
        : Belonging.PlaceOf(here);

    private static bool IsStoreless(SessionResource session) =>
        session.server == ServerSettings.INSIDE && string.IsNullOrEmpty(session.storeId);

    /// <summary>
    /// A session that an earlier version kept for a server that the save cannot show: its tokens go nowhere, as if the server
    /// had refused them, and the progress stays on the device for a login as the same account, as after a dropped session.
    /// </summary>
    private static SessionResource DropUnproven(SessionResource saved, ServerSettings here, LocalSave save)
    {
        Log.Warning("[StateManager] The saved session does not show which server issued it, so it is not sent; the player logs in again");
        var owner = UnprovenOwner(saved, here, save);
        RunHistoryState.SetAsideSaved(owner);
        return new SessionResource { storeId = saved.storeId, accountId = saved.accountId, email = owner.Email };
    }

    /// <summary>
    /// Whose are the runs of a session that an earlier version kept for an outside server. The server configured at the update
    /// most likely issued it, but a store's ids may be named by any server, so they are kept under that server with no store,
    /// and go back to a login there alone that proves the player's address too. A session whose store is not that of the
    /// server inside the game, opened with that server, was issued by an outside one that the save cannot name: its runs go
    /// back to a login whose answer names their store and account, at the address that logged in. A save that holds no
    /// address keeps them under no server, where no login takes them.
    /// </summary>
    private static KeptRunOwner UnprovenOwner(SessionResource saved, ServerSettings here, LocalSave save)
    {
        // The account on the device is the session's; a save older still holds the address in the profile alone.
        var address = new[] { saved.email, save.GetAccountCache()?.email }.FirstOrDefault(text => !string.IsNullOrWhiteSpace(text))
            ?? save.GetPlayer()?.email;
        if (saved.accountId > 0 && !string.IsNullOrWhiteSpace(address))
        {
            if (here.InsideStore.Length > 0 && !string.IsNullOrEmpty(saved.storeId))
            {
                return new KeptRunOwner("", saved.storeId, saved.accountId, address);
            }

            if (here.Origin.Length > 0 && here.InsideStore.Length == 0)
            {
                return new KeptRunOwner(here.SessionServer, "", saved.accountId, address);
            }
        }

        Log.Warning("[StateManager] The saved session names no address or no account, so any runs of it that wait stay on the device, where no login takes them");
        return new KeptRunOwner("", "", saved.accountId, address ?? "");
    }
}
