namespace Vostrel.Game.Competition.Quests;

// TODO: all but the members that others already use.
/// <summary>The quests panel. Its parent, the resource bar, covers the canvas.</summary>
public sealed class HeaderAdvisorsView : VostrelBehaviour
{
    public void Show() { }

    public void Hide() { }

    protected override Node Build() => new Element();
}
