namespace Vostrel.Game.Frame.Bases;

/// <summary>A service that lives as long as the app, started and ticked by <see cref="MainManager"/>.</summary>
public abstract class BaseManager : VostrelObject
{
    /// <summary>Must call <paramref name="onInit"/> exactly once, now or later: the next manager waits for it.</summary>
    public abstract void Init(Action onInit);

    public virtual void Update()
    {
    }
}
