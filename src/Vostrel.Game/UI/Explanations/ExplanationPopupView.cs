/*
 * Draws one page with its arrows and dots, and leaves the choice of page to the controller. Build
 * creates the elements, SetSlides stores the model and adds the dots, and SetPage fills in a page,
 * so SetSlides has to come before SetPage. The click events only report taps.
 */
namespace Vostrel.Game.UI.Explanations;

/// <summary>One page of an explanation at a time, with dots for the others.</summary>
public sealed class ExplanationPopupView : PopupView
{
    private static readonly Color currentPageColor = Palette.Blue;
    private static readonly Color otherPageColor = Palette.Shade.Darker(0.1f);
    private static readonly Color arrowColorClickable = Palette.Green;
    private static readonly Color arrowColorUnclickable = Palette.Stone;

    private Label titleText = null!;
    private Picture image = null!;
    private Label descriptionText = null!;
    private Row pageIndicatorContainer = null!;
    private HeaderButton leftButton = null!;
    private Picture rightImage = null!;
    private Picture tickImage = null!;
    private Box[] _pageIndicators = [];
    private ExplanationModel _explanations = null!;

    public event Action? onCloseClick;
    public event Action? onLeftClick;
    public event Action? onRightClick;

    public override PopupController CreateController() => new ExplanationPopupController();

    public void SetSlides(ExplanationModel model)
    {
        _explanations = model;
        titleText.Text = model.titleText.ToUpperInvariant();
        // The spread runs the lazy Select at once, which adds one dot for each slide. Dots are
        // added to the row and old ones are not removed, so call this once for a view.
        _pageIndicators = [.. model.slides.Select(_ => pageIndicatorContainer.AddChild(Box.Disc(otherPageColor, 10)))];
    }

    /// <summary>
    /// The rank counts from 0 and must be below the number of slides, or the array access throws.
    /// </summary>
    public void SetPage(int rank)
    {
        (image.Sprite, descriptionText.Text) = _explanations.slides[rank];
        for (int i = 0; i < _pageIndicators.Length; i++)
        {
            _pageIndicators[i].Color = i == rank ? currentPageColor : otherPageColor;
        }

        // Only the colour changes: a tap on the first page still raises onLeftClick, and the
        // controller keeps the rank at 0.
        leftButton.SetColor(rank > 0 ? arrowColorClickable : arrowColorUnclickable);
        // With three slides, ranks 0 and 1 show the arrow and rank 2 the tick. A single slide
        // shows the tick at once.
        tickImage.Active = rank == _pageIndicators.Length - 1;
        rightImage.Active = !tickImage.Active;
    }

    protected override Node Build()
    {
        var sheet = new Sheet(bandColor: Palette.Blue)
        {
            (image = new Picture { Height = 180 }),

            // Room for the longest text, so that the arrows stay under the pointer from page to page.
            (descriptionText = new Paragraph { MinHeight = 96 }),
            new Row
            {
                (leftButton = new HeaderButton(SpriteLibrary.Get("backIcon"), arrowColorClickable, () => onLeftClick?.Invoke())
                    .Sized(64, 44).Named("Previous")),
                (pageIndicatorContainer = new Row(spacing: 6).Growing()),
                new HeaderButton(arrowColorClickable, () => onRightClick?.Invoke())
                {
                    (rightImage = new Picture(SpriteLibrary.Get("nextIcon"), 20)),
                    (tickImage = new Picture(Art.art.tickIcon, 20)),
                }.Sized(64, 44).Named("Next"),
            },
            new CloseButton(() => onCloseClick?.Invoke()),
        };
        titleText = sheet.Title;
        return sheet;
    }
}
