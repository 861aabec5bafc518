namespace Vostrel.Game.Economics.Rewards;

/// <summary>One line in the list of a reward's contents.</summary>
public sealed class RewardItem
{
    public string description = "";
    public Sprite? sprite;
    public Color color;
    public float scale = 1;

    /// <summary>For a picture that is drawn in white, such as a sigil.</summary>
    public Color tint = Color.White;
}
