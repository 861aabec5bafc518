namespace Vostrel.Game.World.Cooldowns;

/// <summary>Lets the hexes of a submitted run rest, so that a second activity right after it does not count them again.</summary>
public sealed class HexCooldownState : State
{
    /// <summary>Seconds that a hex rests.</summary>
    public const int DURATION = 1800;

    /// <summary>The clock second at which each rest ends, by hex key.</summary>
    private Dictionary<int, int> _cooldowns = [];

    public static Dictionary<int, int> LoadCooldowns(string key)
    {
        var numbers = LocalSave.LoadInt(LocalSave.save.GetString(key));
        var cooldowns = new Dictionary<int, int>();
        for (int i = 1; i < numbers.Count; i += 2)
        {
            cooldowns[numbers[i - 1]] = numbers[i];
        }

        return cooldowns;
    }

    public static void SaveCooldowns(string key, Dictionary<int, int> cooldowns) =>
        LocalSave.save.SetString(key, LocalSave.SaveInt([.. cooldowns.SelectMany(pair => new[] { pair.Key, pair.Value })]));

    public override void Load(Action success, Action failure)
    {
        _cooldowns = LoadCooldowns(LocalSave.HEX_COOLDOWN);
        success();
    }

    public override void Save() => SaveCooldowns(LocalSave.HEX_COOLDOWN, _cooldowns);

    /// <summary>Starts the rest of every hex of the run that is not resting already.</summary>
    public void SignalRun(RunSummaryModel run) => run.IterateOverHexes((x, y) =>
    {
        if (EndAt(x, y) < seconds)
        {
            _cooldowns[HexKey.Of(x, y)] = seconds + DURATION;
        }
    });

    /// <summary>A rest begun in this very second does not count, or a run would be held against itself.</summary>
    public bool HexUnderCooldown(int x, int y) => EndAt(x, y) - seconds is > 0 and < DURATION;

    /// <summary>When the rest of the hex under the player ends; 0 if it never rested.</summary>
    public int CurrentHexCooldownEndAt()
    {
        HexGridMath.PreciseLatLonToXY(locationManager.lat, locationManager.lon, out int x, out int y);
        return EndAt(x, y);
    }

    public bool CurrentHexUnderCooldown() => seconds < CurrentHexCooldownEndAt();

    private int EndAt(int x, int y) => _cooldowns.GetValueOrDefault(HexKey.Of(x, y));
}
