namespace Vostrel.Game.Runs.Importing;

// TODO: all but the members that others already use.
/// <summary>Offers an imported activity.</summary>
public sealed class ExternalRunScreen(MainController main) : PeriodUIScreen
{
    public MainController Main => main;

    public override float Period() => 1;

    public override bool Show(bool isOpening) => false;

    public override IEnumerator Run()
    {
        yield break;
    }
}
