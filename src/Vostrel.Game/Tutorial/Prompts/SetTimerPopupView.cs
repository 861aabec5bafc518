namespace Vostrel.Game.Tutorial.Prompts;

// TODO: everything.
/// <summary>Sets a reminder for the next activity.</summary>
public sealed class SetTimerPopupView : StaticPopupView
{
    protected override Node Build() => new Sheet("REMINDER") { (doneButton2 = new CloseButton()) };
}
