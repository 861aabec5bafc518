namespace Vostrel.Game.Economics.Tuning;

/// <summary>Chooses the balancing record, built-in or from the server, and builds the game's tables from it.</summary>
public sealed class BalancingManager : BaseManager
{
    private const int BuiltInId = 0;
    private const int NotFound = 404;
    private const float RetrySeconds = 2;

    /// <summary>The record in use, once the manager is ready.</summary>
    public Balancing balancing = null!;

    public override void Init(Action onInit)
    {
        if (string.IsNullOrEmpty(mainManager.balancing))
        {
            Log.Error("Balancing is not defined");
        }

        var id = ABTest.Fetch(ABTest.BALANCING).GetInt();
        if (id == BuiltInId)
        {
            HandleInitialize(GetLocalBalancing(), onInit);
        }
        else
        {
            Fetch(mainManager, id, record => HandleDownload(record, onInit));
        }
    }

    public Balancing GetLocalBalancing() =>
        Json.Read<Balancing>(mainManager.balancing) ?? throw new InvalidDataException("The built-in balancing record is missing.");

    /// <summary>Asks until the server has a record or says that it has none; the built-in one then serves.</summary>
    public void Fetch(Component ctx, int balanceId, Action<Balancing> callback) =>
        ctx.RunRoutine(FetchRoutine(ctx, balanceId, callback));

    // The callback runs here and not inside the request's own, where an exception would pass for a failed download.
    private IEnumerator FetchRoutine(Component ctx, int balanceId, Action<Balancing> callback)
    {
        while (true)
        {
            Balancing? record = null;
            APIError? error = null;
            var answered = false;
            BalanceResource.Find(
                ctx, balanceId, found => (record, answered) = (found, true), failed => (error, answered) = (failed, true));
            yield return Wait.Until(() => answered);

            if (error is null or { status: NotFound })
            {
                callback(record ?? GetLocalBalancing());
                yield break;
            }

            yield return Wait.Seconds(RetrySeconds);
        }
    }

    /// <summary>A record that no tables can be built from must not keep the game from starting.</summary>
    private void HandleDownload(Balancing record, Action onInit)
    {
        try
        {
            Apply(record);
        }
        catch (Exception error)
        {
            Log.Error($"[BalancingManager] The server's record is unusable, so the built-in one serves. Exception={error.Message}");
            Apply(GetLocalBalancing());
        }

        onInit();
    }

    private void HandleInitialize(Balancing record, Action onInit)
    {
        Apply(record);
        onInit();
    }

    private void Apply(Balancing record)
    {
        balancing = record;
        StaticInitializer.Initialize(record, mainManager.gameDesign, mainManager.art, mainManager.color);
    }
}
