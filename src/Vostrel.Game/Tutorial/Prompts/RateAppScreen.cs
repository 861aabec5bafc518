namespace Vostrel.Game.Tutorial.Prompts;

// TODO: all but the members that others already use.
/// <summary>Asks for a rating.</summary>
public sealed class RateAppScreen : PeriodUIScreen
{
    public override float Period() => 2;

    public override bool Show(bool isOpening) => false;

    public override IEnumerator Run()
    {
        yield break;
    }
}
