/*
 * Shows one unlock's picture, text and "NEW" ribbon. Build picks the layout once from asTile, and
 * both layouts assign the same three views, so Setup need not know which was built.
 */
namespace Vostrel.Game.Competition.RewardTracks.Popup;

/// <summary>Presents something unlocked: on a line of its own, or as a small tile among others.</summary>
public sealed class TrackInspectorElementView(bool asTile = false) : VostrelBehaviour
{
    private Picture image = null!;
    private ShopRibbon newGO = null!;
    private Label nameText = null!;

    /// <summary>
    /// Build must have run first, since it assigns the views written here; TrackInspectorView calls
    /// this right after AddView. A new layout has to assign all three views as well.
    /// </summary>
    public void Setup(UnlockViewModel model)
    {
        image.Sprite = model.sprite;
        image.SetScale(model.scaleIcon);
        newGO.Show(model.isNew ? "NEW" : null);
        nameText.Text = model.text;
    }

    protected override Node Build() => asTile ? BuildTile() : BuildLine();

    private Card BuildLine() => new Card
    {
        new Row
        {
            new Element { (image = new Picture(side: 60).At(Anchor.Center)) }.Sized(60, 48),
            (nameText = new Paragraph(style: TextStyle.Amount, align: Align.Start).Growing()),
            (newGO = new ShopRibbon()),
        },
    }.Padded((8, 6));

    private Card BuildTile() => new Card(spacing: 0)
    {
        new Element { (image = new Picture(side: 48).At(Anchor.Center)) }.Sized(null, 44),
        (nameText = new Paragraph(style: TextStyle.Caption with { Color = Palette.Ink }) { Height = 28 }),
        (newGO = new ShopRibbon { Scale = Vector2D.Uniform(0.8) }.At(Anchor.TopLeft, -2, 2)),
    }.Padded(2);
}
