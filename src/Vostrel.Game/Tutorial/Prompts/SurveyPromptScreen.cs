namespace Vostrel.Game.Tutorial.Prompts;

// TODO: all but the members that others already use.
/// <summary>Offers a survey.</summary>
public sealed class SurveyPromptScreen : PeriodUIScreen
{
    public override float Period() => 1.5f;

    public override bool Show(bool isOpening) => false;

    public override IEnumerator Run()
    {
        yield break;
    }
}
