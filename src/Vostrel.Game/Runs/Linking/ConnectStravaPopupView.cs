/*
 * Lays out three pages in one sheet, of which ShowPage leaves one active. Building the tree also
 * fills the public fields, through which the controller hooks up the buttons and picks the page.
 * Each call of CreateController makes a new controller.
 */
namespace Vostrel.Game.Runs.Linking;

/// <summary>Invites the player to link the outside activity service, waits for the browser, and confirms.</summary>
public sealed class ConnectStravaPopupView : PopupView
{
    /// <summary>
    /// The pages and buttons are null until Build assigns them, so nothing may use them before the
    /// sheet is built.
    /// </summary>
    public Element introGO = null!;
    public Element loadingGO = null!;
    public Element successGO = null!;
    public HeaderButton connectToStravaButton = null!;
    public HeaderButton connectLaterButton1 = null!;
    public HeaderButton connectLaterButton2 = null!;
    public HeaderButton nextButton = null!;

    public override PopupController CreateController() => new ConnectStravaPopupController();

    /// <summary>
    /// Expects one of the three pages, as any other argument would hide them all. With loadingGO,
    /// the same pass switches introGO and successGO off and loadingGO on.
    /// </summary>
    public void ShowPage(Element page)
    {
        foreach (var each in new[] { introGO, loadingGO, successGO })
            each.Active = each == page;
    }

    protected override Node Build() => new Sheet("CONNECT WITH STRAVA", Colors.colors.strava)
    {
        (introGO = new Column(spacing: 12)
        {
            new Picture(SpriteLibrary.Get("linkIcon"), 72),
            new Paragraph("The runs and walks you record there will add to your empire."),
            (connectLaterButton1 = new HeaderButton("LATER", Palette.Stone)),
            (connectToStravaButton = new HeaderButton("CONNECT", Palette.Green)),
        }),
        (loadingGO = new Column(spacing: 12)
        {
            new Spinner(48),
            new Paragraph("Waiting for you to agree in your browser."),
            (connectLaterButton2 = new HeaderButton("LATER", Palette.Stone)),
        }),
        (successGO = new Column(spacing: 12)
        {
            new Picture(SpriteLibrary.Get("tickIcon"), 56) { Color = Palette.Green },
            new Paragraph("You are connected."),
            (nextButton = new HeaderButton("NEXT", Palette.Green)),
        }),
    };
}
