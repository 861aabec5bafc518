namespace Vostrel.Game.Economics;

/// <summary>Hurries the stock, the gem ledger and the profile to the server before a logout deletes them from the device.</summary>
internal static class EconomyUpload
{
    /// <summary>A player without a connection must still be able to log out.</summary>
    private const float PatienceSeconds = 5;

    private const float PauseSeconds = 0.05f;

    public static bool IsBehind(StateManager state) =>
        state.ecoState.HasUnsentChanges || state.gemState.HasUnsentChanges || state.accountState.account.unsentChanges > 0;

    /// <summary>Calls <paramref name="then"/> on a later frame, once everything is sent or patience has run out.</summary>
    public static IEnumerator CatchUp(StateManager state, Action then)
    {
        var deadline = GameTime.Now + PatienceSeconds;
        state.accountSyncer.ForceSend(state);
        do
        {
            state.ecoState.Sync();
            state.gemState.Sync();
            yield return Wait.Seconds(PauseSeconds);
        }
        while (IsBehind(state) && GameTime.Now < deadline);

        then();
    }
}
