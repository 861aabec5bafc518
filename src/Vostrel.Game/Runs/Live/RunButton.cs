namespace Vostrel.Game.Runs.Live;

// TODO: all but the members that others already use.
/// <summary>The main button of a footer, which can ask to be held.</summary>
public sealed class RunButton(string caption) : HeaderButton(caption, Palette.Green)
{
    public Color clickEnabledColor = Palette.Green;

    public Color clickDisabledColor = Palette.Stone;

    public event Action? onRunClick;

    public void Initialize() => onClick += () => onRunClick?.Invoke();

    public void DisableDurationClick() { }
}
