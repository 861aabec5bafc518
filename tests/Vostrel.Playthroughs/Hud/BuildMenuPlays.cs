/*
 * Plays the build menu: its layout, the order and state of its cards, and the purchase of
 * buildings and hexes. Most tests reach it through OpenOnFreeHex, which fixes the level and the
 * coins and taps an empty hex; the others open it with the BUILD button, some of them with no free
 * hex at all. Taps go through the pilot, while results are read from the views under Menu and from
 * World and State.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Hud;

public sealed class BuildMenuPlays : Playthrough
{
    /// <summary>The foot of the first card, where the tutorial also takes its tap.</summary>
    private static readonly Vector2 FirstBuyButton = new(0.23f, 0.06f);

    private static int FarmCost => Buildings.GetBuilding(Buildings.FARM).GetBuildCost();

    /// <summary>
    /// Searched for anew at each use, so it follows a menu that is opened again; Last throws while
    /// there is none.
    /// </summary>
    private static BuildMenuView Menu => Ui.uiGO.GetComponentsInChildren<BuildMenuView>().Last();

    [Fact]
    public void Every_tab_and_its_count_stand_clear_of_the_screens_edges()
    {
        GrantLevel(20);
        DismissScreens();
        pilot.Tap("BUILD");
        pilot.Wait(1);

        float margin = 4 * Screen.PixelsPerCanvasUnit;
        var tabs = Menu.Node.GetComponentsInChildren<BuildingCategoryView>().ToList();
        // Inactive parts are filtered out below, so without this check the count on the last tab
        // could go unmeasured.
        Assert.True(tabs[^1].notificationGO.Active);
        // Only the left edge is at stake here; the part's own right edge merely closes the range.
        // The next assertion does the reverse.
        Assert.All(tabs.SelectMany(tab => new Element[] { tab.button, tab.notificationGO }).Where(part => part.Active),
            part => Assert.InRange(part.ScreenRect.Left, margin, part.ScreenRect.Right));
        Assert.All(tabs.SelectMany(tab => new Element[] { tab.button, tab.notificationGO }).Where(part => part.Active),
            part => Assert.InRange(part.ScreenRect.Right, part.ScreenRect.Left, Screen.Width - margin));
    }

    /// <summary>With the first four wonders built, the tomb's long name leads the wonders, and its card opens whole.</summary>
    [Theory]
    [InlineData(450, 800)]
    [InlineData(405, 900)]
    public void The_wonders_open_with_their_first_card_whole(int width, int height)
    {
        pilot.Host.Screen.Resize(width, height);
        foreach (int wonder in new[] { Buildings.PYRAMID, Buildings.HANGING_GARDEN, Buildings.TEMPLE_OF_ARTEMIS, Buildings.STATUE_OF_ZEUS })
        {
            GrantBuilding(wonder);
        }

        OpenOnFreeHex(coins: 0);
        pilot.Wait(1);

        var first = (Element)Menu.cardContainer.Children[0];
        var title = first.Descendants().OfType<Label>().First();
        Assert.Equal("TOMB OF MAUSOLUS", title.PlainText);
        float margin = 4 * Screen.PixelsPerCanvasUnit;
        Assert.All(first.Descendants().OfType<Element>().Where(part => part.IsVisible).Append(first),
            part => Assert.InRange(part.ScreenRect.Left, margin, Screen.Width));
    }

    [Fact]
    public void A_farm_is_bought_once_placed_built_and_unveiled()
    {
        // Coins for three farms leave room for a mistaken second purchase: two taps on the button
        // must still leave two farms' worth and one farm.
        var hex = OpenOnFreeHex(coins: 3 * FarmCost);
        pilot.Tap("@Gathering");
        var buy = pilot.Reach("@Buy farm");
        pilot.Tap(buy);
        pilot.Tap(buy);
        Assert.Equal((2 * FarmCost, 1), (Coins, World.BuildingCount(Buildings.FARM)));

        TapHex(PlainHex());
        pilot.Expect("YOU NEED TO OWN THE HEX");
        pilot.Tap("CONFIRM");
        // The farm is taken from the hex the menu was opened on, which shows that the tap on
        // another hex in between did not move it.
        var farm = hex.playerHex!.buildingModel!;
        pilot.Skip(Buildings.GetBuilding(Buildings.FARM).buildDuration[0]);
        Reach(hex.point);
        pilot.Wait(1);
        // The building time has been skipped by now, but the farm is awaited as READY only after
        // its marker on the map is tapped.
        pilot.Tap(Stage.World.GetComponentsInChildren<HexView>().First(view => view.hexModel == hex).GetMapIndicator()!.Element);

        pilot.WaitUntil(() => farm.state == BuildingModel.State.READY);
    }

    [Fact]
    public void A_player_short_of_coins_is_offered_them_and_the_button_turns_green_when_they_arrive()
    {
        // One coin short, so that the single coin granted below exactly meets the price.
        OpenOnFreeHex(coins: FarmCost - 1);
        pilot.Tap("@Gathering");
        var buy = (HeaderButton)Menu.Node.Find("Buy farm")!;
        Assert.Equal(Palette.Stone, buy.topGraphic.Color);

        pilot.Tap("@Buy farm");
        pilot.Expect("You need more coins to buy this buildings");
        Assert.Equal(0, World.BuildingCount(Buildings.FARM));

        Grant(ResourceType.COIN, 1);
        // This is the button found before the grant, so it has to recolour in place, without the
        // menu being opened again.
        Assert.Equal(Palette.Green, buy.topGraphic.Color);
    }

    [Fact]
    public void New_buildings_come_first_until_seen_and_those_at_their_limit_last()
    {
        OpenOnFreeHex(coins: 0);
        pilot.Tap("@Gathering");
        var usual = BuyButtons();
        // The usual first card is about to reach its limit and the usual last one to become new,
        // so the two should change places.
        var (first, last) = (BuildingOf(usual[0]), BuildingOf(usual[^1]));
        Assert.False(Menu.generatorCategoryButton.notificationGO.Active);

        State.unlockedBuildingState.SignalUnlockBuildings(last);
        // The limit is not written here: farms or whatever comes first are granted until the world
        // refuses another.
        while (World.AvailableBuilding(first))
        {
            GrantBuilding(first);
        }

        // The count is read from another tab because opening Gathering is what marks its buildings
        // as seen; the new order is read on that same visit.
        pilot.Tap("@Store");
        Assert.Equal("1", Menu.generatorCategoryButton.notificationGO.Label.Text);
        pilot.Tap("@Gathering");

        Assert.Equal((usual[^1], usual[0]), (BuyButtons()[0], BuyButtons()[^1]));
        Assert.False(Menu.Node.Find(usual[0])!.Active);
        Assert.False(Menu.generatorCategoryButton.notificationGO.Active);
    }

    [Fact]
    public void Pointing_at_a_card_turns_to_its_page_and_brings_it_into_view()
    {
        GrantLevel(12);
        DismissScreens();
        foreach (var info in State.levelState.AvailableBuildings().OfType<GeneratorBuildingInfo>())
        {
            State.uiState.CenterOnBuilding(info.id);
            pilot.Wait(0.5);
            Assert.True(((Element)Menu.Node.Find("Buy " + info.name)!).IsVisible, info.name);
        }
    }

    [Fact]
    public void Without_a_free_hex_the_menu_sells_the_nearest_one_once()
    {
        // The stronghold fills the only hex owned, which leaves no free one.
        var home = GrantBuilding(Buildings.STRONGHOLD);
        GrantLevel(4);
        DismissScreens();
        GrantGems(10);
        // Read after the grants, so that only the purchase shows. One hex costs 2 gems; if the
        // second tap also bought, 4 would be gone and the empire would count 3.
        int gems = Gems;
        pilot.Tap("BUILD");
        pilot.Tap("@Gathering");
        pilot.Tap("NO LAND");

        var buy = pilot.Reach("@Buy hex");
        pilot.Tap(buy);
        pilot.Tap(buy);

        Assert.Equal((gems - 2, 2), (Gems, World.GetEmpire().Count));
        var bought = World.GetEmpire()[1];
        // The bought hex differs by one in a single coordinate: from (5, 7), the hex (6, 7) gives
        // 1, but (6, 8) would give 2.
        Assert.Equal(1, Math.Abs(bought.x - home.x) + Math.Abs(bought.y - home.y));
    }

    [Fact]
    public void Without_a_free_hex_a_wonder_finds_a_place_beyond_the_empire()
    {
        GrantBuilding(Buildings.STRONGHOLD);
        State.ecoState.UnlockBuilding(Buildings.PYRAMID, free: true);
        pilot.Tap("BUILD");
        pilot.Tap("@Wonders");
        pilot.Wait(0.5);
        pilot.Tap(FirstBuyButton);
        pilot.Tap("CONFIRM");

        // The empire grows from one hex to two, as the stronghold's own hex cannot hold the
        // wonder.
        Assert.Equal((1, 2), (World.BuildingCount(Buildings.PYRAMID), World.GetEmpire().Count));
    }

    private static string[] BuyButtons() =>
        [.. Menu.Node.GetComponentsInChildren<BaseBuildingCardView>().Select(card => card.buyButton.Name)];

    /// <summary>
    /// Turns a button's name back into a building id by rebuilding "Buy " and the name for each
    /// building; First throws if none matches.
    /// </summary>
    private static int BuildingOf(string button) => Buildings.GetBuildings().First(info => "Buy " + info.name == button).id;

    /// <summary>
    /// Two hexes are granted and the second is opened and returned, so one more stays free. The
    /// coins are set, not added, after the level is granted, which makes the amount exact. Waiting
    /// for "Wonders" ensures that the menu is open on return.
    /// </summary>
    private HexModel OpenOnFreeHex(int coins)
    {
        GrantLevel(6);
        DismissScreens();
        State.ecoState.SetResource(ResourceType.COIN, coins);
        GrantHex();
        var hex = GrantHex();
        TapHex(hex);
        pilot.Expect("Wonders");
        return hex;
    }
}
