namespace Vostrel.Game.Settlement.Visits;

/// <summary>The room in which villagers are heard. They stand behind the rail along its bottom.</summary>
public sealed class PalaceHall : Element
{
    public const float RAIL_HEIGHT = 18;

    public PalaceHall()
    {
        Height = 290;
        Clips = true;
        CornerRadius = 12;
        Add(new Picture(SpriteLibrary.Get("palaceHall")) { Fit = PictureFit.Cover }.Stretched());
        Add(new Box(Palette.Timber) { new Box(Palette.Timber.Lighter(0.25f)) { Height = 5 }.DockedTop() }
            .Sized(null, RAIL_HEIGHT)
            .DockedBottom());
    }
}
