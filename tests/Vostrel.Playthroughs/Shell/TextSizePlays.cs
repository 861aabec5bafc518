using Vostrel.Pilot;
using Vostrel.Playthroughs.Runs;

namespace Vostrel.Playthroughs.Shell;

/// <summary>Text reads as large on a tall screen as on a 9:16 one of the same width.</summary>
public sealed class TextSizePlays
{
    [Fact]
    public void No_text_at_9_20_is_smaller_for_the_screens_width_than_at_9_16()
    {
        var short916 = Measure(450, 800);
        var tall920 = Measure(405, 900);

        var both = short916.Keys.Intersect(tall920.Keys).ToList();
        Assert.Contains("Are you sure you want to cancel your current run?", both);
        Assert.All(both, text => Assert.True(
            tall920[text] >= short916[text] * 0.999f,
            $"\"{text}\" takes {tall920[text] / short916[text]:P0} of the share of the screen's width that it takes at 9:16."));
    }

    /// <summary>The run's cancel prompt over the map: each text, and the share of the screen's width that its letters take.</summary>
    private static Dictionary<string, float> Measure(int width, int height)
    {
        using var play = new Look(width, height);
        return play.CancelPrompt();
    }

    private sealed class Look(int width, int height) : Playthrough(new() { ScreenSize = (width, height) })
    {
        public Dictionary<string, float> CancelPrompt()
        {
            pilot.StartRun();
            pilot.Tap("@Cancel");
            pilot.Expect("CONTINUE RUNNING");
            pilot.Wait(1);
            using (Screen.Capture())
            {
                // Text is fitted to its room as it is drawn.
            }

            return pilot.Texts()
                .Select(seen => (Label)seen.Element)
                .GroupBy(label => label.PlainText.ReplaceLineEndings(" "))
                .ToDictionary(same => same.Key, same => same.Min(label => label.DrawnSize * label.FittedScale / Screen.CanvasSize.X));
        }
    }
}
