namespace Vostrel.Game.UI.Explanations;

/// <summary>A feature explained in a few pages.</summary>
public sealed class ExplanationModel
{
    public string titleText = "";
    public SlideModel[] slides = [];

    /// <summary>One page.</summary>
    public sealed record SlideModel(Sprite sprite, string text);
}
