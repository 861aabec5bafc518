/*
 * Draws two progress bars in one place, so that the stretch between the old ratio and the new one
 * stands out in the lighter colour. Build creates the labels and bars, and Setup then fills them
 * from an ITrackProgression.
 */
namespace Vostrel.Game.Runs.Results;

/// <summary>What a run adds to a track: the bar as it stood, and in a lighter colour how far it now reaches.</summary>
public sealed class GainView(string name, string icon, Color color) : Component
{
    private Label addedText = null!;
    private Label ratioText = null!;
    private ProgressBar oldRatioSlider = null!;
    private ProgressBar newRatioSlider = null!;

    public void Setup(string added, ITrackProgression progression)
    {
        (addedText.Text, ratioText.Text) = (added, progression.GetProgressText());
        (oldRatioSlider.Value, newRatioSlider.Value) = (progression.GetOldRatio(), progression.GetNewRatio());
    }

    /// <summary>
    /// The old bar comes after the new one and has a clear track, so the new one shows past its
    /// end: from 0.4 to 0.6, that fifth of the width is lighter.
    /// </summary>
    protected override Node Build() => new Row
    {
        new Picture(SpriteLibrary.Get(icon), 32),
        new Column(spacing: 2)
        {
            new Row { new Label(name, TextStyle.Caption), new Spacer(), (ratioText = new Label(TextStyle.Caption)) },
            new Element
            {
                (newRatioSlider = new ProgressBar(color.Lighter(0.35f), 14)),
                (oldRatioSlider = new ProgressBar(color, 14) { TrackColor = Color.Clear }),
            },
        }.Growing(),
        (addedText = new Label(TextStyle.Amount) { Width = 48 }),
    };
}
