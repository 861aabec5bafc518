using R3;

namespace Vostrel.Game.Competition.Alerts;

/// <summary>Keeps watch for anything that waits for the player. Some providers scan the map, so they take turns.</summary>
public sealed class AlertState : State
{
    private const float SECONDS_PER_PROVIDER = 0.05f;

    /// <summary>More than a round of the providers, so that the flag starts off.</summary>
    private const int LONG_QUIET = 1000;

    public readonly ReactiveProperty<bool> hasAlert = new();

    private List<AlertProvider> _providers = [];
    private double _nextUpdateAt;
    private int _idxProvider;
    private int _calculationSinceHasAlert = LONG_QUIET;

    public override void Load(Action success, Action failure)
    {
        var foreigns = Foreigns.foreigns.OfType<ForeignInfo>().ToList();
        _providers =
        [
            new FinishedBuildingAlertProvider(),
            new VillagerWaitingAlertProvider(),
            new WorkOrderWaitingAlertProvider(),
            new CastleClaimProvider(),
            new CastleLostProvider(),
            new CastleWonProvider(),
            new WonderAlertProvider(),
            new StoneCircleAlertProvider(),
            new LeagueAlertProvider(),
            .. foreigns.Where(kind => kind.excavatable).Select(kind => new LootWorldAlertProvider(kind)),
            .. foreigns.Where(kind => kind.collectable).Select(kind => new LootWorldAlertProvider(kind)),
            new MarketAlertProvider(),
        ];
        success();
    }

    public override void Update() => UpdateHasAlert();

    public override void Dispose() => hasAlert.Dispose();

    /// <summary>Asks every provider afresh as it is enumerated.</summary>
    public IEnumerable<AlertModel> GetAlerts() => _providers.SelectMany(provider => provider.GetAlerts());

    // The flag turns on with the first alert found, and off after a whole round without one.
    private void UpdateHasAlert()
    {
        if (GameTime.Now < _nextUpdateAt)
        {
            return;
        }

        _nextUpdateAt = GameTime.Now + SECONDS_PER_PROVIDER;
        _calculationSinceHasAlert = _providers[_idxProvider].HasAlert() ? 0 : _calculationSinceHasAlert + 1;
        hasAlert.Value = _calculationSinceHasAlert < _providers.Count;
        _idxProvider = (_idxProvider + 1) % _providers.Count;
    }
}
