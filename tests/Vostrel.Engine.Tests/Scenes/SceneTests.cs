/*
 * Checks the life of nodes and components by the order of the words they leave in a shared list.
 * Probe adds one word for each hook, and the tests step frames, change the tree and compare the
 * list.
 */
using R3;

namespace Vostrel.Engine.Tests.Scenes;

public sealed class SceneTests : HostedTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void HooksFollowActivationAndDestructionReachesChildren()
    {
        var parent = Host.Root.AddChild(new Node().Hidden());
        var probe = parent.AddView(new Probe(calls));
        using var value = new ReactiveProperty<int>();
        // A reactive property hands its current value to a new subscriber, which Skip drops. AddTo
        // ties the subscription to the probe, so the change after Destroy is not heard.
        value.Skip(1).Subscribe(_ => calls.Add("heard")).AddTo(probe);

        Step();
        parent.Active = true;
        Step();
        value.Value++;
        parent.Destroy();
        value.Value++;
        Step();

        // One start, frame and late in three steps: the step while the parent was hidden and the
        // one after its destruction added none.
        Assert.Equal(["create", "start", "frame", "late", "heard", "destroy"], calls);
        Assert.True(probe.IsDestroyed && probe.Node.IsDestroyed);
        Assert.DoesNotContain(Host.Root.Children, child => child == parent);
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheOthersStillRun()
    {
        // The failing hook is registered before the working one, so a loop that stopped at the
        // exception would leave the list empty.
        new Node().EachFrame(() => throw new InvalidOperationException("broken"));
        new Node().EachFrame(() => calls.Add("ran"));

        Step();

        Assert.Equal(["ran"], calls);
        Assert.Equal(1, Logged.RemoveAll(entry => entry.Exception?.Message == "broken"));
    }

    [Fact]
    public void ReparentingCanKeepThePlaceFarFromTheOrigin()
    {
        var map = Stage.World.AddChild(new Node { Position = (-43000.125, 27000.5), Scale = (81920, 81920) });
        var marker = Stage.World.AddChild(new Node { Position = (1.001, 2) });

        marker.SetParent(map, keepWorldPosition: true);

        // The marker's local X becomes about 43001.126 / 81920 = 0.5249. Single precision has
        // steps of about 0.004 near 43000, so this tolerance holds only with doubles.
        Assert.Equal(1.001, marker.WorldPosition.X, 1e-9);
        Assert.Equal(1, marker.WorldTransform.LargestScale, 1e-9);
        // The marker is by now a child of the map, so this move would close a circle.
        Assert.Throws<InvalidOperationException>(() => map.SetParent(marker));
    }

    [Fact]
    public void ATemplateMakesAFreshNamedViewEachTime()
    {
        var template = new Template<Probe>("probe", () => new Probe(calls));

        var first = template.Instantiate(Host.Root);

        Assert.NotSame(first, template.Instantiate(Host.Root));
        Assert.Same(first.Node, Host.Root.Find("probe(Clone)"));
    }

    private sealed class Probe(List<string> calls) : Component
    {
        protected internal override void OnCreate() => calls.Add("create");

        protected internal override void OnStart() => calls.Add("start");

        protected internal override void OnFrame() => calls.Add("frame");

        protected internal override void OnLateFrame() => calls.Add("late");

        protected override void OnDestroy() => calls.Add("destroy");
    }
}
