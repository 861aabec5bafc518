/*
 * Shows one unlock as a row of picture, text and ribbon; Build creates the three views and Setup
 * fills them from the model.
 */
namespace Vostrel.Game.Competition.RewardTracks;

/// <summary>One line that presents something unlocked.</summary>
public sealed class TrackInspectorElementView : VostrelBehaviour
{
    private Picture image = null!;
    private ShopRibbon newGO = null!;
    private Label nameText = null!;

    /// <summary>
    /// Call it only after Build has run, as the views are null until then. The ribbon gets null
    /// unless the model is new.
    /// </summary>
    public void Setup(UnlockViewModel model)
    {
        image.Sprite = model.sprite;
        image.SetScale(model.scaleIcon);
        newGO.Show(model.isNew ? "NEW" : null);
        nameText.Text = model.text;
    }

    protected override Node Build() => new Card
    {
        new Row
        {
            new Element { (image = new Picture(side: 60).At(Anchor.Center)) }.Sized(60, 48),
            (nameText = new Paragraph(style: TextStyle.Amount, align: Align.Start).Growing()),
            (newGO = new ShopRibbon()),
        },
    }.Padded((8, 6));
}
