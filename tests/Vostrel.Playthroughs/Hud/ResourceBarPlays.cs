/*
 * Checks the bar of counters at the top of the map: its numbers, its reward state, the storage
 * gauge, the store behind its buttons and the contrast of its text. Most plays change the game's
 * state or tap, wait for the animation, and read the result from Bar. The reward play builds a bar
 * of its own over TwoLevels, so that its levels and claims are under the play's control, and the
 * contrast play computes from colours alone.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Hud;

public sealed class ResourceBarPlays : Playthrough
{
    /// <summary>The contrast that small text needs to be read at a glance, as a ratio of relative luminances.</summary>
    private const double LeastContrast = 7;

    /// <summary>
    /// Read anew at each use, since a logout replaces the view; a kept reference would go on
    /// pointing at the destroyed one.
    /// </summary>
    private static MapResourceView Bar => MapResourceView.tutorial!;

    [Fact]
    public void The_counters_follow_the_game_also_after_a_player_reset()
    {
        var before = Bar;
        State.Logout();
        // All three conditions matter: the new bar may exist before the state is initialised or
        // the world has hexes, and the grants below need both.
        pilot.WaitUntil(() => Bar != before && State.Initialized && World.GetHexes().Any());
        GrantLevel(2);
        State.levelState.AddExperience(1, XPGainType.debug, XPGainID.debug);
        State.ecoState.SetResource(ResourceType.COIN, 321);
        GrantGems(7);
        GrantHex();
        pilot.Wait(2);

        // Levels count from 0 in the state and from 1 on the bar. Level 2 therefore reads as 3,
        // and its goal is the requirement of the next entry, levels[3].
        int required = Levels.levels[3].expRequirement;
        Assert.True(before.IsDestroyed);
        Assert.Equal(("3", $"1/{required}"), (Bar.levelBar.levelText.Text, Bar.levelBar.experienceText.Text));
        Assert.Equal(1f / required, Bar.levelBar.slider.Value, precision: 4);
        Assert.StartsWith($"{World.GetEmpire().Count}/", Bar.hexBar.experienceText.Text);
        Assert.Equal(("321", $"{Gems}"), (((Label)Bar.coinText.Node).Text, ((Label)Bar.gemText.Node).Text));
    }

    [Fact]
    public void A_waiting_reward_holds_its_bar_full_with_sparkles_behind_its_text_and_the_last_level_shows_no_count()
    {
        var bar = Ui.uiGO.AddView(new MapResourceBarView("Test", Art.art.popIcon, Palette.Green));
        var track = new TwoLevels();
        bar.Initialize(track);
        (string, float) Settled()
        {
            // The text and slider are read after the animation, as values on the way would match
            // neither expectation.
            pilot.Wait(0.6);
            return (bar.experienceText.Text, bar.slider.Value);
        }

        track.claimable.Value = true;
        bar.AnimateTo(0, 5);
        Assert.Equal(("CLAIM", 1), Settled());

        // Each sparkle of the shine is drawn before the count, so that none lies on a letter of it.
        var drawn = bar.Node.Descendants().ToList();
        var sparkles = bar.Node.GetComponentsInChildren<Sparkle>().ToList();
        // Assert.All passes on an empty list, so without this line a bar with no sparkles would
        // pass the order check.
        Assert.NotEmpty(sparkles);
        Assert.All(sparkles, sparkle => Assert.True(drawn.IndexOf(sparkle.Node) < drawn.IndexOf(bar.experienceText)));
        // No new AnimateTo follows, so the bar must have kept level 0 and 5 points while it showed
        // the claim. The goal is that of level 1, 10 * (1 + 1) = 20, and 5 / 20 = 0.25.
        track.claimable.Value = false;
        Assert.Equal(("5/20", 0.25f), Settled());
        bar.AnimateTo(1, 25);
        Assert.Equal(("", 1), Settled());
    }

    [Fact]
    public void The_storage_gauge_shows_for_six_seconds_after_goods_arrive()
    {
        Assert.False(Bar.storageGO.Active);
        int before = State.ecoState.GetTotalResource();
        ResourceRewardPopupView.CreateResourceReward(ResourceType.WHEAT, 5, CoinEventType.debug, CoinEventID.debug);
        // The two waits close in on the six seconds from both sides: at 5.5 the gauge still shows,
        // at 6.5 it is gone.
        pilot.Wait(5.5);
        Assert.True(pilot.Shows($"{before + 5}/{State.ecoState.GetStorageCap()}"));
        pilot.Wait(1);
        Assert.False(Bar.storageGO.Active);
    }

    [Fact]
    public void The_coins_open_the_store_at_its_coin_offers_and_the_gems_at_its_start()
    {
        pilot.Tap("@Coins");
        pilot.Wait(0.6);
        Assert.Contains(Ui.uiGO.GetComponentsInChildren<CoinPurchaseCardView>(), card => card.Element.IsVisible);

        pilot.Tap("@Gems");
        pilot.Wait(0.6);
        // Single also checks that the second tap has not put another menu on top of the first.
        Assert.Equal(0, Ui.uiGO.GetComponentsInChildren<BuildMenuView>().Single().scrollRect.Offset);
    }

    private sealed class TwoLevels : IMapResourceBarDelegate
    {
        public readonly R3.ReactiveProperty<bool> claimable = new();

        public R3.Observable<bool> CanClaimObservable() => claimable;

        public int GetMaxLevel() => 1;

        public int GetLevelRequirement(int level) => 10 * (level + 1);
    }

    /// <summary>A plate lets the map show through it, and the brightest that a map can be is white.</summary>
    [Fact]
    public void A_plates_numbers_read_over_a_white_map()
    {
        var plate = HeaderPlate.PlateColor;
        var text = Palette.TextOn(plate);
        // Blends the plate over white, channel by channel: a channel of 0.2 at an alpha of 0.5
        // comes out as 0.6.
        var over = new Color(float.Lerp(1, plate.R, plate.A), float.Lerp(1, plate.G, plate.A), float.Lerp(1, plate.B, plate.A));

        // The text's luminance stands on top, so text darker than the plate gives less than 1 and
        // fails. White text reaches 1.05 / 7 = 0.15 at the limit, which allows the blended plate a
        // luminance of 0.10 at most.
        double contrast = (RelativeLuminance(text) + 0.05) / (RelativeLuminance(over) + 0.05);
        Assert.True(contrast >= LeastContrast, $"The header's numbers stand out from a white map by only {contrast:0.0} to 1.");
    }

    /// <summary>
    /// Channels are made linear before they are weighted, as stored values don't grow in step with
    /// light: 0.5 counts as about 0.21. The weights add up to 1, so white gives 1 and black 0.
    /// </summary>
    private static double RelativeLuminance(Color color)
    {
        static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);
    }
}
