using System.Collections;

namespace Vostrel.Engine.Routines;

/// <summary>Advances every routine once a frame, oldest first.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component host, IEnumerator body)
    {
        var routine = new Routine(host, body);
        routines.Add(routine);
        routine.Advance();
        return routine;
    }

    /// <summary>Stops the host's routine with that body, or all of its routines when none is given.</summary>
    public void Stop(Component host, IEnumerator? body)
    {
        foreach (var routine in routines)
        {
            if (routine.Host == host && (body is null || routine.Body == body))
                routine.Stop();
        }
    }

    public void RunFrame()
    {
        for (int i = 0, due = routines.Count; i < due; i++)
            routines[i].Advance();
        routines.RemoveAll(static routine => routine.IsDone);
    }
}
