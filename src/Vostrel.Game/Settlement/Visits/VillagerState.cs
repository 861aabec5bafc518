namespace Vostrel.Game.Settlement.Visits;

/// <summary>The queue of villagers at the palace, and the timer that brings the next one.</summary>
public sealed class VillagerState : State
{
    private const int LIGHTHOUSE_CAPACITY = 7;
    private const int SEED_COUNT = 100_000_000;

    /// <summary>The arrival time while the queue is full.</summary>
    private const int STOPPED = 0;

    private readonly List<VillagerModel> _villagers = [];
    private readonly List<VillagerModel> _villagerHistory = [];
    private readonly Dictionary<int, int> _frequencies = [];
    private int _nextVillagerTime;

    public event Action? onAddVillager;

    public VillagerModel? CurrentVillager => _villagers.Count > 0 ? _villagers[0] : null;

    public int VillagerCount => _villagers.Count;

    public int NextVillagerTime => _nextVillagerTime;

    public static VillagerModel GenerateVillagerModel(int id) => new() { id = id, seed = Rng.Range(0, SEED_COUNT) };

    public override void Load(Action success, Action failure)
    {
        if (LocalSave.save.GetVillagers() is { } saved)
        {
            var known = (saved.villagers ?? []).Where(villager => Villagers.GetVillager(villager.id) != null);
            _villagers.AddRange(known.Take(Villagers.ABSOLUTE_MAX_VILLAGER_COUNT));
            _nextVillagerTime = saved.nextVillagerTime;
        }
        else
        {
            FillFirstQueue();
        }

        _villagerHistory.Clear();
        _frequencies.Clear();
        success();
    }

    public override void Update()
    {
        if (_nextVillagerTime != STOPPED && _nextVillagerTime < seconds)
        {
            AddVillager(Villagers.RANDOM);
        }
    }

    public override void Save() => LocalSave.save.CacheVillagers(new Backup
    {
        villagers = _villagers,
        villagerHistory = _villagerHistory,
        nextVillagerTime = _nextVillagerTime,
        frequencies = _frequencies,
    });

    public override void Dispose() => onAddVillager = null;

    public IReadOnlyList<VillagerModel> GetVillagers() => _villagers;

    /// <summary>Everyone who has arrived since the game was loaded.</summary>
    public IReadOnlyList<VillagerModel> GetHistory() => _villagerHistory;

    public void ClearHistory() => _villagerHistory.Clear();

    public int GetFrequency(int id) => _frequencies.GetValueOrDefault(id);

    public int VillagerCapacity() =>
        state.wonderState.Activated(Buildings.LIGHTHOUSE) ? LIGHTHOUSE_CAPACITY : Villagers.MAX_VILLAGER_COUNT;

    /// <param name="villagerId">A kind, or <see cref="Villagers.RANDOM"/>.</param>
    public void AddVillager(int villagerId) => AddVillager(villagerId, VillagerCapacity());

    /// <summary>Sends away whoever waits and queues these kinds instead.</summary>
    public void SetVillagers(params int[] ids)
    {
        _villagers.Clear();
        RestartTimer();
        Array.ForEach(ids, AddVillager);
    }

    /// <summary>Gives the front villager the refusing answer. False when they stay.</summary>
    /// <param name="shown">The answer as the player saw it; drawn again, it would follow a stock that may have changed since.</param>
    public bool ChooseLeft(VillagerChoice? shown = null) => CurrentVillager is { } villager && Choose(shown ?? villager.LeftChoice());

    /// <summary>Gives the front villager the accepting answer. False when they stay.</summary>
    /// <inheritdoc cref="ChooseLeft"/>
    public bool ChooseRight(VillagerChoice? shown = null) =>
        CurrentVillager is { } villager && Choose(shown ?? villager.RightChoice());

    public VillagerModel GenerateRandomVillager()
    {
        // Looking at a villager leaves the generator on that visit's seed, and several may arrive in one frame.
        Rng.Seed(Rng.FreshSeed());
        var model = GenerateVillagerModel(PickVillager().id);
        BumpFrequency(model);
        return model;
    }

    public VillagerInfo PickVillager()
    {
        var candidates = Villagers.GetVillagers().Where(kind => kind.CanExecute(state)).ToList();
        float draw = Rng.Range(0f, candidates.Sum(kind => kind.Weight(state)));
        float runningSum = 0;
        return candidates.Find(kind => (runningSum += kind.Weight(state)) > draw) ?? candidates[^1];
    }

    // The wonders have not loaded yet, so the lighthouse is looked up on the land itself.
    private void FillFirstQueue()
    {
        bool lighthouse = state.worldState.HasFinishedBuilding(Buildings.LIGHTHOUSE);
        RestartTimer();
        for (int i = 0; i < Villagers.MAX_VILLAGER_COUNT; i++)
        {
            AddVillager(Villagers.RANDOM, lighthouse ? LIGHTHOUSE_CAPACITY : Villagers.MAX_VILLAGER_COUNT);
        }
    }

    private void AddVillager(int villagerId, int capacity)
    {
        var model = villagerId == Villagers.RANDOM ? GenerateRandomVillager() : GenerateVillagerModel(villagerId);
        model.isPro = _villagers.Count >= Villagers.MAX_VILLAGER_COUNT;
        _villagers.Add(model);

        if (_villagers.Count >= capacity)
        {
            _nextVillagerTime = STOPPED;
        }
        else if (_nextVillagerTime == STOPPED || seconds < _nextVillagerTime)
        {
            RestartTimer();
        }
        else
        {
            // Counting on from the time that was due lets the arrivals of an absence catch up, one a frame.
            _nextVillagerTime += Villagers.VILLAGER_REFRESH_RATE;
        }

        _villagerHistory.Add(model);
        onAddVillager?.Invoke();
    }

    private void BumpFrequency(VillagerModel model) => _frequencies[model.id] = GetFrequency(model.id) + 1;

    private bool Choose(VillagerChoice choice)
    {
        if (!choice.Choose(state))
        {
            return false;
        }

        AchievementState.TriggerEvent(new VillagerAchievementEventModel());
        _villagers.RemoveAt(0);
        if (_nextVillagerTime == STOPPED)
        {
            RestartTimer();
        }

        state.MarkChanged();
        return true;
    }

    private void RestartTimer() => _nextVillagerTime = seconds + Villagers.VILLAGER_REFRESH_RATE;

    /// <summary>The saved form.</summary>
    public sealed class Backup
    {
        public List<VillagerModel>? villagers;
        public List<VillagerModel>? villagerHistory;
        public int nextVillagerTime;
        public Dictionary<int, int>? frequencies;
    }
}
