/*
 * Lays out the gift popup as a tree of nodes and keeps references to the parts that change, which
 * NeighbourPopupController fills with the neighbour's name, banner and sample gift and wires to
 * its handlers.
 */
namespace Vostrel.Game.World.Neighbours;

/// <summary>The neighbouring ruler greets the player with a gift.</summary>
public sealed class NeighbourPopupView : PopupView
{
    /// <summary>
    /// These fields stay null until Build assigns them, and the controller's Initialize uses them
    /// unchecked, so Build has to run first.
    /// </summary>
    public CloseButton closeButton = null!;
    public Label usernameText = null!;
    public BannerView bannerView = null!;
    public Picture firstOptionImage = null!;
    /// <summary>
    /// The controller shows this button or disabledButton, never both, depending on CanCollectGift.
    /// </summary>
    public HeaderButton collectButton = null!;
    public HeaderButton disabledButton = null!;

    public override PopupController CreateController() => new NeighbourPopupController();

    public override (bool bottom, bool top) HasWhiteOnEdges() => (true, true);

    protected override Node Build()
    {
        var sheet = new Sheet("A GIFT FOR YOU", Palette.Blue)
        {
            (closeButton = new CloseButton()),
            new Row(spacing: 12)
            {
                (bannerView = new BannerView()),
                new Column(spacing: 4)
                {
                    (usernameText = new Paragraph("", TextStyle.Heading, Align.Start) { Plain = true }),
                    new Paragraph("welcomes you to the palace, and will not let you leave empty-handed.", align: Align.Start),
                }.Growing(),
            },
            new Card(spacing: 8)
            {
                new Label("The gift may hold", TextStyle.Caption),
                new Row(spacing: 20)
                {
                    (firstOptionImage = new Picture(side: 56)),
                    new Label("or", TextStyle.Strong),
                    new Picture(store.gemIcon, 56),
                },
            },
            (collectButton = new HeaderButton("COLLECT", Palette.Green)),
            (disabledButton = new HeaderButton("COLLECTED", Palette.Stone)),
        };
        // Has to follow the initializer above, which creates bannerView.
        bannerView.Element.Sized(60, 100);
        // Once is enough, since the controller afterwards only switches this button's Active.
        disabledButton.Disable();
        return sheet;
    }
}
