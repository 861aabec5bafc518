/*
 * Build makes the whole row one button and fills the label fields. RunHistoryPageView then writes
 * the texts and hooks the click, which needs the row to be built by then.
 */
namespace Vostrel.Game.Runs.History;

/// <summary>One activity of the history.</summary>
public sealed class RunRowView(RunActivityType activity) : Component
{
    public HeaderButton button = null!;
    public Label dateText = null!;
    public Label hexText = null!;
    public Label distanceText = null!;

    /// <summary>
    /// An activity type without a case of its own gets the running icon, so a new type still shows
    /// a row.
    /// </summary>
    private string Icon => activity switch
    {
        RunActivityType.WALK => "walkIcon",
        RunActivityType.CYCLE => "cycleIcon",
        RunActivityType.HANDICAP => "wheelchairIcon",
        _ => "runIcon",
    };

    protected override Node Build() => button = new HeaderButton(Palette.Paper)
    {
        new Picture(SpriteLibrary.Get(Icon), 32),
        new Column(spacing: 0, Align.Start) { (dateText = new Label(TextStyle.Caption)), (distanceText = new Label(TextStyle.Heading)) }
            .Growing().Margined(4),
        new Picture(TemplateStore.store.hexIcon, 20),
        (hexText = new Label(TextStyle.Amount)),
    };
}
