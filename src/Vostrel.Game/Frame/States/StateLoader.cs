namespace Vostrel.Game.Frame.States;

/// <summary>Turns one state's callback-style load into a routine that can be waited for.</summary>
public sealed class StateLoader(State state)
{
    private bool _inProgress;

    public bool success { get; private set; }

    public IEnumerator Execute()
    {
        _inProgress = true;
        state.Load(() => Finish(true), () => Finish(false));
        while (_inProgress)
        {
            yield return null;
        }
    }

    private void Finish(bool loaded)
    {
        _inProgress = false;
        success = loaded;
    }
}
