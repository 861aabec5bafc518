namespace Vostrel.Game.Frame.Consoles;

/// <summary>Lets a tester choose the options of a DEBUG build before anything else starts.</summary>
// TODO: the controls.
public sealed class OpeningDebugConsoleView : Component
{
    public static void Show(Action<DebugModel> onDone) => onDone(new DebugModel());
}
