namespace Vostrel.Game.Tutorial.Guidance;

// TODO: all but the members that others already use.
/// <summary>A bouncing arrow that points at a control.</summary>
public static class TutorialArrow
{
    public static bool HasTutorialArrow(Node? target) => false;

    public static void CreateTutorialArrow(Node target, Vector2 fromDirection, float distance, float size) { }

    public static void ClearTutorialArrow(Node? target) { }
}
