/*
 * Checks how hexes are drawn: that they cover the screen, look the same at each drawing, carry
 * nothing over when a view is used again, and follow their owner and the zoom. The plays pick
 * views through Views or ViewOf, change the world or the view, and compare sprites, materials,
 * heights and scales.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Maps;

public sealed class HexViewPlays : MapPlay
{
    [Fact]
    public void A_new_game_is_covered_in_hexes_with_roads_and_water_and_stays_so_on_a_wide_tour()
    {
        WaitForLand();
        Assert.NotEmpty(Views(view => view.Node.Find("roads")!.Active));
        Assert.NotEmpty(Views(view => view.Node.Find("water")!.Active));

        // At this zoom the views kept around the screen outnumber those there are.
        var home = Here;
        // Each stop is counted in hexes from home, not from the stop before, so the last leg from
        // (0, 9) to (-4, -1) is a long one that calls for many views at once.
        foreach (var (east, north) in new[] { (0, 0), (9, 0), (9, 9), (0, 9), (-4, -1) })
        {
            HexGridMath.XYToLatLon(home.x + east, home.y + north, out float lat, out float lon);
            Map.map.Center(lat, lon, 13, animated: true);
            pilot.Wait(0.5);
            WaitForLand();
        }
    }

    [Fact]
    public void A_hex_always_looks_the_same_and_drawing_it_leaves_the_games_dice_alone()
    {
        var looks = Looks();
        Rng.Seed(7);
        // A second generator with the same seed tells the value that the game's own must give
        // next. If the drawing had taken even one number, the two would differ.
        float next = new RandomGenerator(7).Value;

        View.RecalculateHexes();

        Assert.Equal(next, Rng.Value);
        Assert.All(Looks(), look => Assert.Equal(looks[look.Key], look.Value));

        static Dictionary<int, (Sprite?, Material?)> Looks() => Views(_ => true)
            .ToDictionary(view => view.hexModel!.key, view => (view.spriteRenderer.Sprite, view.hexBaseView.TopMaterial));
    }

    [Fact]
    public void A_recycled_view_keeps_nothing_of_its_last_hex()
    {
        var view = Views(view => view.Node.Find("roads")!.Active)[0];
        var old = view.hexModel!;
        view.AddArrow();
        view.noIndicator = true;
        // Started before the view is cleared, so that a lift still to come from it would show as a
        // height other than 0 in the second watched at the end.
        Map.map.Ripple(old.x + 2, old.y);

        View.ClearHex(view);
        view.Setup(HexModel.CreateHex(old.x, old.y - 1, TerrainType.Plains), animated: false);

        Assert.False(view.noIndicator);
        Assert.False(view.Node.Find("roads")!.Active);
        Assert.Empty(view.Node.GetComponentsInChildren<MapArrowBob>());
        Assert.False(pilot.TryWaitUntil(() => view.height != 0, seconds: 1));
    }

    [Fact]
    public void One_capture_point_raises_and_recolours_a_hex_but_does_not_surface_a_hidden_one()
    {
        var (hex, other) = (GrantHex(), PlainHex());
        pilot.Wait(1);
        Assert.True(ViewOf(hex).height > 0);
        Assert.Same(ColorFactory.ownedMaterials[0].Top, ViewOf(hex).hexBaseView.TopMaterial);

        ZoomTo(12);
        pilot.Wait(2);
        // Resetting the hex makes it change while zoom 12 hides it; a scale still at 0 shows that
        // the change did not bring it up.
        World.ResetHex(other.x, other.y);
        pilot.Wait(1);
        Assert.Equal(0, ViewOf(other).Node.Scale.X);
    }
}
