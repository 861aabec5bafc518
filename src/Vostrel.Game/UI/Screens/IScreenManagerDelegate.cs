namespace Vostrel.Game.UI.Screens;

/// <summary>What the screen queue asks of the mode that owns it.</summary>
public interface IScreenManagerDelegate
{
    bool IsInTutorial();
}
