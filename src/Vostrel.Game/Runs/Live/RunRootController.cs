namespace Vostrel.Game.Runs.Live;

// TODO: all but the members that others already use.
/// <summary>The mode of an activity.</summary>
public sealed class RunRootController : RootUIController
{
    public RunRootController(RunActivityType activityType) { }

    public RunRootController(int x, int y, string dialogueText) { }

    public RunRootController(ExternalRunModel run) { }

    public override DisplayMode mode => DisplayMode.RUN;
}
