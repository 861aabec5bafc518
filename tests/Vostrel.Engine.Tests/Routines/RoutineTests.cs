/*
 * Checks on which frame routines, timers and jobs run, by stepping the hosted game and letting
 * Mark note the current frame number in a shared list. The expected numbers fit a step of a
 * sixtieth of a second: 0.49 seconds is 29.4 steps and so ends on the 30th.
 */
using System.Collections;
using R3;

namespace Vostrel.Engine.Tests.Routines;

public sealed class RoutineTests : HostedTest
{
    private readonly Component runner;
    private readonly List<int> frames = [];

    public RoutineTests() => runner = new Node().AddComponent<Runner>();

    [Fact]
    public void ARoutineStartsAtOnceAndEveryWaitEndsOnALaterFrame()
    {
        new Node().EachFrame(() =>
        {
            if (GameTime.FrameCount == 1)
                runner.RunRoutine(Outer());
        });

        Step(100);

        // Outer marks frame 1 at once and frame 2 after the null; the wait of zero seconds still
        // costs a frame, so Inner marks 3 and then 4, and 30 frames later comes 34.
        Assert.Equal([1, 2, 3, 4, 34], frames);

        IEnumerator Outer()
        {
            Mark();
            yield return null;
            Mark();
            yield return Wait.Seconds(0);
            yield return Inner();
            yield return runner.RunAfter(0.49f, Mark);
        }

        IEnumerator Inner()
        {
            Mark();
            yield return null;
            Mark();
        }
    }

    [Fact]
    public void DestroyingTheHostEndsItsRoutinesWithoutTheirCallbacks()
    {
        var routine = runner.RunAfter(0.1f, Mark);

        runner.Node.Destroy();
        // A callback asked for after the host is gone must not run either.
        runner.RunAfter(0, Mark);
        Step(30);

        Assert.True(routine.IsDone);
        Assert.Empty(frames);
    }

    [Fact]
    public void AnExceptionEndsOnlyItsOwnRoutine()
    {
        var failing = runner.RunAfter(0, () => throw new InvalidOperationException());
        runner.RunAfter(0, Mark);

        Step(2);

        Assert.True(failing.IsDone);
        Assert.Equal([1], frames);
        // RemoveAll counts the matching entries and takes them out of the log in one go.
        Assert.Equal(1, Logged.RemoveAll(entry => entry.Exception is InvalidOperationException));
    }

    [Fact]
    public void PostedWorkAndReactiveTimersRunOnTheGamesFrames()
    {
        // The outer post runs on frame 1, and what it posts waits for frame 2.
        Host.Post(() => Host.Post(Mark));
        using var timer = Observable.Timer(TimeSpan.FromSeconds(0.99)).Subscribe(_ => Mark());

        Step(90);

        Assert.Equal([2, 60], frames);
    }

    [Fact]
    public void FramesGoOnDuringAJobWhoseResultLogAndFaultArriveOnTheGamesThread()
    {
        using var gate = new ManualResetEventSlim();
        var owner = Host.Root.AddComponent<Runner>();
        int? deliveredOn = null;
        owner.RunJob(Work, _ => deliveredOn = Environment.CurrentManagedThreadId);
        var failing = owner.RunJob<int>(() => throw new InvalidOperationException(), _ => Mark());

        Step(3);
        Assert.Null(deliveredOn);
        // Neither the line that Work logs nor the other job's exception may show yet, though that
        // job does not itself wait for the gate.
        Assert.Empty(Logged);

        gate.Set();
        // Results arrive while frames are stepped, and how many it takes depends on other threads,
        // so this steps until both are in.
        while (!failing.IsDone || deliveredOn is null)
            Step();

        Assert.Equal(Environment.CurrentManagedThreadId, deliveredOn);
        Assert.Empty(frames);
        Assert.Equal(2, Logged.RemoveAll(entry => entry.Message == "working" || entry.Exception is InvalidOperationException));

        bool Work()
        {
            Log.Info("working");
            return gate.Wait(TimeSpan.FromMinutes(1));
        }
    }

    private void Mark() => frames.Add(GameTime.FrameCount);

    private sealed class Runner : Component;
}
