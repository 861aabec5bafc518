namespace Vostrel.Game.UI.Widgets;

// TODO: all but the members that others already use.
/// <summary>A raised button.</summary>
public sealed class HeaderButton : Node
{
    public event Action? onClick;

    public void Click() => onClick?.Invoke();
}
