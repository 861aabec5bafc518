namespace Vostrel.Game.Frame.Bases;

/// <summary>One part of the player's progress. <see cref="StateManager"/> builds them all anew at every player reset.</summary>
public abstract class State : VostrelObject, IDisposable
{
    /// <summary>Changes that wait to go to the server one at a time. A logout keeps waiting as long as this shrinks.</summary>
    public virtual int Backlog => 0;

    /// <summary>Must call exactly one of the callbacks, now or in a later frame.</summary>
    public abstract void Load(Action success, Action failure);

    public virtual void Update()
    {
    }

    /// <summary>Writes the state to <see cref="LocalSave"/>. Runs every few seconds during play, so it should be cheap.</summary>
    public virtual void Save()
    {
    }

    /// <summary>Sends the server what only this device has, and ends once it has arrived. A logout waits for this.</summary>
    public virtual IEnumerator CatchUp()
    {
        yield break;
    }

    /// <summary>Releases reactive values and clears events. The state may never have been loaded.</summary>
    public virtual void Dispose()
    {
    }
}
