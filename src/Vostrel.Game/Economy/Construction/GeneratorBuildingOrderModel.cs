using System.Text.Json.Serialization;

namespace Vostrel.Game.Economics.Construction;

/// <summary>One order slot of a generator. An order yields one unit.</summary>
public sealed class GeneratorBuildingOrderModel
{
    public enum State
    {
        EMPTY = 0,
        IN_PROGRESS = 1,
        READY_TO_COLLECT = 2,
        QUEUED = 3,
    }

    // The production timer as saved: `endAtDate` is no date but the seconds that were left at `clockTime`.
    public int multiplierEndAt;
    public int multiplier;
    public int clockTime;
    public int endAtDate;

    [JsonInclude]
    private State _state;

    /// <summary>The good of the current order, or of the last one while the slot is empty.</summary>
    public ResourceType resource;

    // A slower boost that runs on once the timer's fastest one ends, until this second; saves from before have none.
    public int laterMultiplierEndAt;
    public int laterMultiplier;

    [NonSerialized]
    private Timer? _timerHandler;

    public Timer timerHandler => _timerHandler ?? LoadTimerHandler();

    public State GetState() => _state;

    public void SetAsQueued(ResourceType type)
    {
        _state = State.QUEUED;
        resource = type;
    }

    public void StartOrder(int duration)
    {
        timerHandler.SetDuration(duration);
        _state = State.IN_PROGRESS;
    }

    public void SetAsReady() => _state = State.READY_TO_COLLECT;

    public void Collect() => _state = State.EMPTY;

    public Timer LoadTimerHandler()
    {
        _timerHandler = new Timer();
        _timerHandler.Load(multiplierEndAt, multiplier, clockTime, endAtDate, laterMultiplierEndAt, laterMultiplier);
        return _timerHandler;
    }

    public void OnBeforeSerialize() =>
        _timerHandler?.Save(out multiplierEndAt, out multiplier, out clockTime, out endAtDate, out laterMultiplierEndAt, out laterMultiplier);

    public void OnAfterDeserialize() => LoadTimerHandler();
}
