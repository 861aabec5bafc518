/*
 * Plays the markers that stand over hexes: which kind is chosen, what it shows and how large it is
 * drawn. Some tests let the game place the marker and fetch it through MarkerOn, which waits for
 * the expected type; others instantiate a template or call the choosing method directly, to set up
 * cases without playing up to them.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Hud;

public sealed class MarkerPlays : Playthrough
{
    [Fact]
    public void A_generator_sleeps_works_and_offers_its_goods()
    {
        GrantLevel(6);
        DismissScreens();
        var hex = GrantBuilding(Buildings.FARM);
        Reach(hex.point);
        Assert.Same(Art.art.sleepIcon, MarkerOn<IconMapIndicatorView>(hex).iconImage.Sprite);

        int duration = World.GetGenerator(hex.x, hex.y)!.Value.info.GetOutputInfo(ResourceType.WHEAT)!.productionDuration;
        World.QueueGeneratorOrder(hex.x, hex.y, ResourceType.WHEAT);
        // A second order stays in the queue when the first is done, so the marker must offer the
        // finished wheat alone and a tap must bring just one.
        World.QueueGeneratorOrder(hex.x, hex.y, ResourceType.WHEAT);
        pilot.Skip(duration / 2);
        // Half the time has been skipped, and MarkerOn lets a little more pass, hence the wider
        // room above 0.5.
        Assert.InRange(MarkerOn<TimerIndicatorView>(hex).progress.Value, 0.45f, 0.75f);

        // The halves are rounded down, and the extra second makes up for it: 61 gives 30 + 31 =
        // 61.
        pilot.Skip(duration / 2 + 1);
        var goods = MarkerOn<CoinIndicatorView>(hex);
        Assert.Equal([Art.art.wheat, null, null], goods.resourceImages.Select(image => image.Sprite));
        // The new marker must have replaced the earlier ones, not joined them.
        Assert.Single(ViewOf(hex).Node.GetComponentsInChildren<MapIndicatorView>());

        int before = Stock(ResourceType.WHEAT);
        pilot.Tap(goods.Element);
        pilot.WaitUntil(() => Stock(ResourceType.WHEAT) == before + 1);
    }

    [Fact]
    public void Markers_depend_on_the_mode_the_distance_and_the_order_of_the_rules()
    {
        var hex = GrantBuilding(Buildings.FARM);
        Reach(hex.point);
        var view = ViewOf(hex);
        // Chooses a marker as seen from a position the given steps away, split over both axes: 9
        // steps give x + 4 and y - 5. The farm is marked at 8 steps and no longer at 9.
        Type? Choose(DisplayMode mode, int steps = 0)
        {
            HexMapView.TryAddMapIndicator(mode, hex, view, hex.x + steps / 2, hex.y - (steps + 1) / 2);
            return view.GetMapIndicator()?.GetType();
        }

        Assert.Equal(typeof(IconMapIndicatorView), Choose(DisplayMode.NORMAL, steps: 8));
        Assert.Null(Choose(DisplayMode.NORMAL, steps: 9));
        Assert.Null(Choose(DisplayMode.RUN));

        // The farm is still there, so the chest's marker shows that a foreign hex goes before a
        // building; it also appears during a run.
        hex.foreignHex = new ForeignHexModel { id = Foreigns.TIMED_CHEST };
        Assert.Equal(typeof(NoBarTimerIndicator), Choose(DisplayMode.NORMAL));
        Assert.Equal(typeof(NoBarTimerIndicator), Choose(DisplayMode.RUN));
        Assert.Null(Choose(DisplayMode.OTHER_EMPIRE));

        // The chest stays set, so the castle has to win over it. It is shown even with noIndicator
        // set and from 9 steps away.
        hex.castle = new CastleModel { ownerName = "Mathilda" };
        Assert.Equal(typeof(CastleIndicatorView), Choose(DisplayMode.NORMAL));
        view.noIndicator = true;
        Assert.Equal(typeof(CastleIndicatorView), Choose(DisplayMode.NORMAL, steps: 9));
    }

    [Fact]
    public void A_castle_shows_who_holds_it_and_how_its_battle_stands()
    {
        const int Hour = TimerUtility.HOUR;
        SignUp();
        var (store, now) = (TemplateStore.store, MainManager.clockManager.seconds);
        var marker = store.castleMapIndicator.Instantiate(Stage.World.AddChild(new Node()));
        (string? owner, int endsIn, string name, Color color, Sprite? mark, bool warrior)[] cases =
        [
            (null, 3 * Hour, Username, CastleIndicatorView.winningColor, null, true),
            ("<b>Bo", Hour, "<b>Bo", CastleIndicatorView.losingColor, store.clockSprite, true),
            ("ADA", -Hour, Username, CastleIndicatorView.winningColor, store.lockSprite, false),
        ];

        // The same marker is set up again for each case, so nothing may linger from the one
        // before. No owner counts as the player; "<b>Bo" must appear literally, not as markup. In
        // the last case the battle ended an hour ago and the cooldown has 3 hours left (-1 + 4),
        // which calls for the lock and no warrior.
        foreach (var (owner, endsIn, name, color, mark, warrior) in cases)
        {
            var season = new CastleSeasonModel { endDate = now + endsIn, endCooldownDate = now + endsIn + 4 * Hour };
            marker.Setup(new CastleModel { ownerName = owner, season = season, currentPlayerCompeting = true }, captured: true);
            Assert.Equal(
                (name, color, mark, warrior),
                (marker.ownerText.PlainText, marker.background.Color, marker.lockImage.Sprite, marker.castleWarriorGO.Active));
        }
    }

    [Fact]
    public void A_timer_lets_go_of_an_ended_construction_and_survives_a_duration_of_nothing()
    {
        var marker = TemplateStore.store.timerIndicator.Instantiate(Stage.World.AddChild(new Node()));
        var timer = new Timer();
        timer.SetDuration(1);
        marker.Setup(timer, 0, Art.art.constructionIcon);
        pilot.Wait(2);
        // The timer has run out and the duration given is 0, yet progress must be a plain 0.
        Assert.Equal(0, marker.progress.Value);

        marker.SetupWithTimeLeft(250, 1000, Art.art.coinIcon);
        pilot.Step();
        // With 250 left of 1000, 750 have passed: 0.75. The marker was used before, so the ended
        // timer must not hold it at 0.
        Assert.Equal(0.75f, marker.progress.Value, precision: 2);
    }

    [Fact]
    public void An_inspector_keeps_its_size_at_every_zoom()
    {
        var hex = PlainHex();
        TapHex(hex);
        var panel = MarkerOn<InfoMapInspectorView>(hex).Element;
        double zoom = ViewOf(hex).Node.WorldTransform.LargestScale;
        pilot.Wheel(new Vector2(0.1f, 0.35f), 2);
        pilot.Wait(1);

        // Proves that the wheel did change the zoom; otherwise the check of the width would show
        // nothing.
        Assert.NotEqual(zoom, ViewOf(hex).Node.WorldTransform.LargestScale);
        Assert.Equal(panel.Size.X * Screen.PixelsPerCanvasUnit, panel.ScreenRect.Width, tolerance: 0.5);
    }

    private static HexView ViewOf(HexModel hex) => Stage.World.GetComponentsInChildren<HexView>().First(view => view.hexModel == hex);

    /// <summary>
    /// Markers change as the game runs, so this waits up to 3 seconds for one of type T, then
    /// fetches it afresh after a short pause.
    /// </summary>
    private T MarkerOn<T>(HexModel hex) where T : MapIndicatorView
    {
        var view = ViewOf(hex);
        pilot.WaitUntil(() => view.GetMapIndicator() is T, 3);
        pilot.Wait(0.4);
        return view.GetMapIndicator<T>()!;
    }
}
