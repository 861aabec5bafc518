namespace Vostrel.Game.Tutorial.Steps;

// TODO: all but the members that others already use.
/// <summary>Runs the tutorial's steps.</summary>
public sealed class TutorialManager
{
    public TutorialManager(MainController main, RootUIContainer rootUI, RootUIController? root, AdvisorController advisor) => debug = this;

    public static TutorialManager? debug { get; set; }

    public List<string> UpcomingTutorials() => [];

    public bool IsInTutorial => false;

    public string TutorialName => "None";

    public void Initialize() { }

    public void _Inject(RootUIController controller) { }
}
