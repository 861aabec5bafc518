namespace Vostrel.Game.Economics.Construction;

/// <summary>A building standing on a hex: its level and how far its construction has come.</summary>
public class BuildingModel
{
    public enum State
    {
        READY = 0,
        BUILDING = 1,
        READY_TO_UNVEIL = 2,
    }

    public enum ConstructionReason
    {
        NONE = 0,
        CREATION = 1,
        MOVING = 2,
        UPGRADING = 3,
    }

    /// <summary>0 as bought.</summary>
    public int level;

    // The construction timer as saved: `timer` seconds were left at `clockTime`.
    public int multiplierEndAt;
    public int multiplier;
    public int timer;
    public int clockTime;

    public State state;
    public ConstructionReason construction;

    // A slower boost that runs on once the timer's fastest one ends, until this second; saves from before have none.
    public int laterMultiplierEndAt;
    public int laterMultiplier;

    [NonSerialized]
    private Timer? _timerHandler;

    public Timer timerHandler => _timerHandler ?? LoadTimerHandler();

    public Timer LoadTimerHandler()
    {
        _timerHandler = new Timer();
        _timerHandler.Load(multiplierEndAt, multiplier, clockTime, timer, laterMultiplierEndAt, laterMultiplier);
        return _timerHandler;
    }

    public void SetAsConstructionInProgress(ConstructionReason reason, int duration)
    {
        timerHandler.SetDuration(duration);
        state = State.BUILDING;
        construction = reason;
    }

    public void SetAsReadyToUnveil() => state = State.READY_TO_UNVEIL;

    public void Unveil()
    {
        state = State.READY;
        construction = ConstructionReason.NONE;
        timerHandler.EndTimer();
    }

    public void OnBeforeSerialize() =>
        _timerHandler?.Save(out multiplierEndAt, out multiplier, out clockTime, out timer, out laterMultiplierEndAt, out laterMultiplier);

    public void OnAfterDeserialize() => LoadTimerHandler();
}
