namespace Vostrel.Game.Economics.Rewards;

// TODO: the look, on the popup base.
/// <summary>Announces a new building, wonder or pin.</summary>
public sealed class TextRewardPopupView : VostrelBehaviour
{
    /// <summary>What the popup says and shows.</summary>
    public sealed class Model
    {
        public string title = "";
        public Sprite? sprite;
        public string description = "";

        /// <summary>An optional second block of text.</summary>
        public string? extraText;

        public float imageScale = 1;
    }
}
