namespace Vostrel.Game.UI.Slides;

/// <summary>The slides of a slideshow, and whether it offers to log in.</summary>
public sealed record SlideshowModel(bool showLogin, params SlideshowModel.SlideModel[] slides)
{
    public sealed record SlideModel(Sprite? sprite, string text);
}
