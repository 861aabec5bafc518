namespace Vostrel.Game.Tutorial.Steps;

// TODO: all but the members that others already use.
/// <summary>Runs the tutorial's steps.</summary>
public sealed class TutorialManager
{
    public static TutorialManager? debug { get; set; }

    public List<string> UpcomingTutorials() => [];
}
