namespace Vostrel.Game.Frame.States;

/// <summary>Hurries every state's latest progress to the server before a logout deletes it from the device.</summary>
internal static class FinalUpload
{
    /// <summary>How long to wait without progress: a player without a connection must still be able to log out.</summary>
    private const float PATIENCE_SECONDS = 5;

    private const float PAUSE_SECONDS = 0.05f;

    /// <summary>Ends on a later frame, once the server has everything or patience has run out. The reset stops what is left.</summary>
    public static IEnumerator Run(State[] states)
    {
        float deadline = GameTime.Now + PATIENCE_SECONDS;
        var uploads = states.Select(state => Context.ctx.RunRoutine(state.CatchUp())).ToList();
        do
        {
            int backlog = Backlog();
            yield return null;
            if (Backlog() < backlog)
            {
                deadline = GameTime.Now + PATIENCE_SECONDS;
            }
        }
        while (!uploads.TrueForAll(upload => upload.IsDone) && SessionResource.LoggedIn() && GameTime.Now < deadline);

        int Backlog() => states.Sum(state => state.Backlog);
    }

    /// <summary>For a queue of changes. <paramref name="send"/> must leave alone what is already on its way.</summary>
    public static IEnumerator While(Func<bool> isBehind, Action send)
    {
        while (isBehind())
        {
            send();
            yield return Wait.Seconds(PAUSE_SECONDS);
        }
    }

    /// <summary>For a record that is sent whole. <paramref name="send"/> reports whether the server took it.</summary>
    public static IEnumerator UntilAccepted(Action<Action<bool>> send)
    {
        bool accepted = false;
        bool underWay = false;
        return While(() => !accepted, () =>
        {
            if (!underWay)
            {
                underWay = true;
                send(outcome => (accepted, underWay) = (outcome, false));
            }
        });
    }
}
