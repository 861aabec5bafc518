namespace Vostrel.Game.Settlement.Military;

// TODO: all but the members that others already use.
/// <summary>One warrior rank.</summary>
public sealed class WarriorInfo
{
    public string name = "";
    public Sprite sprite = null!;
    public int value;
}
