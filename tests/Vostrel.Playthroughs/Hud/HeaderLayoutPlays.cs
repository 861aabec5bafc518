/*
 * Measures the header's plates and amounts on the live screen. The tests sit in an abstract class
 * and run once for each nested subclass, which hands its screen size to Playthrough, so that the
 * game starts in that shape.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Hud;

/// <summary>The header over the map, in each shape of the screen.</summary>
public abstract class HeaderLayoutPlays(int width, int height) : Playthrough(new() { ScreenSize = (width, height) })
{
    /// <summary>The least room between two plates, in canvas units.</summary>
    private const float LeastGap = 4;

    [Fact]
    public void The_top_row_of_plates_stands_apart_and_on_the_screen()
    {
        GrantLevel(41);
        DismissScreens();
        var bar = MapResourceView.tutorial!;
        // Pixels to one canvas unit; ScreenRect is in pixels, while the gaps are given in units.
        float unit = Screen.Height / Screen.CanvasHeight;

        var row = new[] { bar.levelBar.button, bar.coinButton, bar.gemButton, bar.settingButton }.Select(plate => plate.ScreenRect).ToList();
        // Zipping the row with itself less its first plate pairs each plate with its right-hand
        // neighbour. The 0.01 forgives rounding.
        Assert.All(row.Zip(row.Skip(1)), pair => Assert.True(
            pair.Second.Left - pair.First.Right >= LeastGap * unit - 0.01f,
            $"Only {(pair.Second.Left - pair.First.Right) / unit:0.0} units between two plates of the header."));
        Assert.InRange(row[0].Left, LeastGap * unit - 0.01f, width);
        Assert.InRange(row[^1].Right, 0, width - LeastGap * unit + 0.01f);
    }

    [Fact]
    public void The_coins_and_the_gems_are_written_alike_and_unshrunk()
    {
        // Granting the difference brings the stock to exactly 1,234,567, whatever the player began
        // with.
        Grant(ResourceType.COIN, 1_234_567 - Coins);
        GrantGems(98_790 - Gems);
        pilot.Expect("1.23M");
        pilot.Expect("98,790");
        pilot.Wait(0.5);
        using (Screen.Capture())
        {
            // Text is fitted to its room as it is drawn.
        }

        var bar = MapResourceView.tutorial!;
        var (coins, gems) = ((Label)bar.coinText.Node, (Label)bar.gemText.Node);
        Assert.Equal(coins.FittedScale, gems.FittedScale);
        // The size after fitting must not fall below the size the style asks for.
        Assert.All([coins, gems], amount => Assert.True(
            amount.DrawnSize * amount.FittedScale >= amount.Style.Size - 0.01f,
            $"\"{amount.Text}\" is shrunk to {amount.DrawnSize * amount.FittedScale:0.0} units."));
    }

    public sealed class OnAShortScreen() : HeaderLayoutPlays(450, 800);

    public sealed class OnATallScreen() : HeaderLayoutPlays(405, 900);
}
