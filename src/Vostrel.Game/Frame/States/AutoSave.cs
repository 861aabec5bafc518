namespace Vostrel.Game.Frame.States;

/// <summary>Runs light saves during play, so that a crash never keeps a payment while losing what it bought.</summary>
internal sealed class AutoSave(StateManager container)
{
    /// <summary>Seconds that a known change may stay unsaved.</summary>
    private const float CHANGE_INTERVAL = 3f;

    /// <summary>Seconds between saves when no change is known, for whatever changes unannounced.</summary>
    private const float IDLE_INTERVAL = 30f;

    private float _savedAt;
    private bool _changed;
    private int _cacheRevision;
    private int _dictionaryRevision;
    private int _experience;
    private string? _token;

    /// <summary>Writes of one frame are committed together, so these are followed up before the frame ends.</summary>
    private bool IsUrgent => _cacheRevision != LocalSave.save.CacheRevision || _token != SessionResource.token;

    private bool HasChanges =>
        _changed || _dictionaryRevision != LocalSave.save.DictionaryRevision || _experience != container.levelState.GetExperience();

    public void MarkChanged() => _changed = true;

    public void Update()
    {
        if (IsUrgent || GameTime.Now - _savedAt >= (HasChanges ? CHANGE_INTERVAL : IDLE_INTERVAL))
        {
            container.Save(saveHeavy: false);
        }
    }

    public void Saved()
    {
        _savedAt = GameTime.Now;
        _changed = false;
        _cacheRevision = LocalSave.save.CacheRevision;
        _dictionaryRevision = LocalSave.save.DictionaryRevision;
        _experience = container.levelState.GetExperience();
        _token = SessionResource.token;
    }
}
