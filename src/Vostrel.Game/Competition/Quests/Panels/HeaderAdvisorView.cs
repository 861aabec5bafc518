/*
 * Lays out one mission as a card: portrait beside name and description, and below them a line with
 * reward, progress bar and claim button. Build creates the widgets and stores them in the public
 * fields, which are null until it has run. It sets no mission data and no click handler, so
 * whoever holds the view fills it in.
 */
namespace Vostrel.Game.Competition.Quests.Panels;

/// <summary>One advisor's row in the quests panel.</summary>
public sealed class HeaderAdvisorView : VostrelBehaviour
{
    /// <summary>
    /// Also the width of the reward. Both rows have spacing 10, so the text column and the bar
    /// below it start at the same 64 + 10 = 74.
    /// </summary>
    private const float PORTRAIT = 64;

    public Picture advisorIcon = null!;
    public Label advisorNameText = null!;
    public Label descriptionText = null!;
    public ProgressBar progressBar = null!;
    public Label progressText = null!;
    public HeaderButton claimButton = null!;
    public IconLabel reward = null!;

    /// <summary>The line with the progress or the claim button, and the reward.</summary>
    public Row statusRow = null!;

    protected override Node Build() => new Card
    {
        new Row(spacing: 10, Align.Start, Align.Start)
        {
            new Box(Palette.Shade, 12) { (advisorIcon = new Picture(side: PORTRAIT)) }.Sized(PORTRAIT).Clipped(),
            new Column(spacing: 4)
            {
                (advisorNameText = new Label(TextStyle.Strong with { Color = Palette.Timber }, Align.Start)),
                (descriptionText = new Paragraph("", TextStyle.Body with { Size = 12 }, Align.Start)),
            }.Growing(),
        },
        (statusRow = new Row(spacing: 10)
        {
            (reward = new IconLabel(style: TextStyle.Amount, iconSize: 24) { Width = PORTRAIT }),
            (progressBar = new ProgressBar(Palette.Green, height: 20) { (progressText = new Label(TextStyle.Strong)) }.Growing()),
            (claimButton = new HeaderButton("CLAIM", Palette.Green) { Height = 38 }.Growing()),
        }),
    };
}
