namespace Vostrel.Game.Tutorial.Steps;

// TODO: all but the members that others already use.
/// <summary>The tutorial's steps, in order.</summary>
public static class TutorialList
{
    public static List<int> GetFlags() => [31, 40, 42];
}
