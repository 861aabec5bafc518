/*
 * Gives a hex near the middle of the map its marker, or removes the one it has when no rule
 * applies. OnFrame drives it through UpdateMarkers, 30 view slots of 1000 at a time, so a change
 * in the game's state can take about 34 frames to show. TryRules narrows the rules by display mode
 * and selection, and TryChores holds the everyday ones. A rule that answers true has placed its
 * marker, so one that answers false must have placed nothing, or the next would run on top of it.
 * Coin markers take their pictures from the static CoinIndicatorView.sprites, which must be filled
 * just before Setup.
 */
using OrderState = Vostrel.Game.Economics.Construction.GeneratorBuildingOrderModel.State;

namespace Vostrel.Game.Maps.HexViews;

// The rules that choose the marker over a hex: the first rule that applies places it.
public sealed partial class HexMapView
{
    /// <summary>Markers end this many grid steps from the hex in the middle of the map.</summary>
    private const int Reach = 9;

    private static Art art => Art.art;

    private static Colors colors => Colors.colors;

    public static void TryAddMapIndicator(DisplayMode mode, HexModel hex, HexView view, int centreX, int centreY)
    {
        // Leaves before the removal below, so such a view keeps whatever marker it already
        // carries.
        if (view.noIndicator)
        {
            return;
        }

        // Distance is tested first, so the rules don't run for far hexes: with a Reach of 9, a hex
        // 8 steps away may have a marker and one 9 steps away loses it.
        if (HexGridMath.GridDistance(hex.x, hex.y, centreX, centreY) >= Reach || !TryRules(mode, hex, view))
        {
            view.RemoveMapIndicator();
        }
    }

    /// <summary>
    /// The order is the priority. On a visit only the gift and banner rules can apply; a mode that
    /// is neither visiting nor normal leaves banners and collectables. Selecting a hex silences
    /// collectables and chores over the whole map, not just over that hex.
    /// </summary>
    private static bool TryRules(DisplayMode mode, HexModel hex, HexView view)
    {
        bool visiting = mode == DisplayMode.OTHER_EMPIRE;
        bool normal = mode == DisplayMode.NORMAL;
        bool nothingSelected = state.uiState.SelectedHex is null;

        return (visiting && TryAddGiftIndicator(hex, view))
            || (normal && TryAddCastleCoin(hex, view))
            || TryAddBanner(hex, view, visiting)
            || (!visiting && nothingSelected && TryAddCollectableIndicator(hex, view))
            || (normal && nothingSelected && TryChores(hex, view));
    }

    private static bool TryChores(HexModel hex, HexView view) =>
        TryAddBuildingIndicator(hex, view)
        || TryAddExcavateInProgressIndicator(hex, view)
        || TryAddVillagerIndicator(hex, view)
        || TryAddWorkOrderIndicator(hex, view)
        || TryAddWonderIndicator(hex, view)
        || TryAddStoneCircleIndicator(hex, view)
        || TryAddLeagueIndicator(hex, view);

    private static bool TryAddGiftIndicator(HexModel hex, HexView view) =>
        Holds(hex, Buildings.VILLAGER_BUILDING) && state.neighbourState.CanCollectGift() && ShowIcon(view, colors.green, art.diceIcon);

    /// <summary>
    /// Runs before the banner rule, so the player's own castle shows its coins while there are some
    /// and its banner once the count is 0.
    /// </summary>
    private static bool TryAddCastleCoin(HexModel hex, HexView view) =>
        hex.castle is { } castle
        && castle.ownerName == state.accountState.GetUsername()
        && state.castleState.GetCastleCoins(hex.x, hex.y) is > 0 and var coins
        && ShowCoins(view, coins);

    /// <summary>
    /// A castle nobody owns gets a banner only while a run passes over it and raiding is available.
    /// Failing that, the hex is still tried as a finished banner monument.
    /// </summary>
    private static bool TryAddBanner(HexModel hex, HexView view, bool visiting)
    {
        if (hex.castle is { } castle && (!string.IsNullOrEmpty(castle.ownerName) || (view.isRunOver && Castles.CastleRaidingAvailable())))
        {
            view.GetOrCreateMapIndicator(store.castleMapIndicator).Setup(castle, view.captured);
            return true;
        }

        if (!Holds(hex, Buildings.BANNER_MONUMENT) || !IsReady(hex))
        {
            return false;
        }

        var marker = view.GetOrCreateMapIndicator(store.castleMapIndicator);
        if (visiting && OtherRootController.CACHE_banner is { } banner)
        {
            marker.SetupOnSettlement(banner, OtherRootController.CACHE_username, OtherRootController.CACHE_isPro);
        }
        else
        {
            marker.SetupOnSettlement(state.accountState.GetBanner(), state.accountState.GetUsername(), state.wonderState.HasGoldStave());
        }

        return true;
    }

    /// <summary>
    /// A foreign hex that is ready beats its own countdown: the chest icon is tried first, then the
    /// time until clearAt for droppable ones, and last the plain collectable, which must not be
    /// hidden.
    /// </summary>
    private static bool TryAddCollectableIndicator(HexModel hex, HexView view)
    {
        if (hex.foreignHex is not { } foreign)
        {
            return false;
        }

        var info = foreign.info;
        if (foreign.readyToCollect || foreign.readyToExcavate)
        {
            return ShowIcon(view, colors.blue, info.chest.art.icon);
        }

        if (info.droppable)
        {
            view.GetOrCreateMapIndicator(store.noBarTimerIndicator).Setup(foreign.clearAt);
            return true;
        }

        return info.collectable && !info.hidden && ShowIcon(view, view.isRunOver ? colors.blue : Color.White, info.chest.art.icon);
    }

    private static bool TryAddBuildingIndicator(HexModel hex, HexView view)
    {
        if (!hex.HasBuilding() || hex.playerHex is not { buildingModel: { } model } owned)
        {
            return false;
        }

        var info = Buildings.GetBuilding(owned.building);
        // A finished building that is no generator answers false here, which lets the later
        // chores, such as villagers or work orders, mark the same hex.
        if (model.state == BuildingModel.State.READY)
        {
            return info is GeneratorBuildingInfo recipes && model is GeneratorBuildingModel generator
                && TryAddGeneratorIndicator(view, recipes, generator, owned.storedResource);
        }

        // Unfinished but with no timer running, the building is waiting rather than under
        // construction, so it bounces for attention.
        if (!model.timerHandler.Running())
        {
            return ShowIcon(view, colors.blue, art.exclamationIcon, bounce: true);
        }

        TimerOn(view).Setup(model.timerHandler, info.buildDuration.FirstOrDefault(), art.constructionIcon);
        return true;
    }

    /// <summary>
    /// Stored goods come before production, so a generator that holds some shows them even while
    /// its next order runs. With nothing stored, a state other than IN_PROGRESS or EMPTY gives no
    /// marker.
    /// </summary>
    private static bool TryAddGeneratorIndicator(HexView view, GeneratorBuildingInfo info, GeneratorBuildingModel generator, int stored)
    {
        if (stored > 0)
        {
            // Writes each slot, null included, because the array is shared and would otherwise
            // keep the pictures of the last hex drawn. If only the second order is ready, slot 0
            // becomes null and slot 1 gets that order's icon.
            for (int i = 0; i < CoinIndicatorView.Slots; i++)
            {
                bool ready = i < generator.orders.Count && generator.orders[i].GetState() == OrderState.READY_TO_COLLECT;
                CoinIndicatorView.sprites[i] = ready ? IconOf(generator.orders[i].resource) : null;
            }

            view.GetOrCreateMapIndicator(store.coinIndicator).Setup(stored, generator.GetMultiplier());
            return true;
        }

        if (generator.GetState() == OrderState.IN_PROGRESS)
        {
            var resource = generator.GetNextProducedResource();
            int duration = info.GetOutputInfo(resource)?.productionDuration ?? 0;
            TimerOn(view).Setup(generator.GetTimerForNextResource(), duration, IconOf(resource));
            return true;
        }

        return generator.GetState() == OrderState.EMPTY && ShowIcon(view, Color.Clear, art.sleepIcon, generator.GetMultiplier());
    }

    /// <summary>
    /// At the very second of excavateAt the countdown gives way to the exclamation icon, as the
    /// comparison is strict.
    /// </summary>
    private static bool TryAddExcavateInProgressIndicator(HexModel hex, HexView view) =>
        hex.foreignHex is { } foreign && foreign.IsExcavating() && (seconds < foreign.excavateAt
            ? ShowCountdown(view, foreign.excavateAt, foreign.info.excavationDuration, IconOf(foreign.info.excavateTool))
            : ShowIcon(view, colors.blue, art.exclamationIcon));

    private static bool TryAddVillagerIndicator(HexModel hex, HexView view) =>
        Holds(hex, Buildings.VILLAGER_BUILDING) && state.villagerState.VillagerCount > 0 && ShowIcon(view, colors.blue, art.villagerIcon);

    private static bool TryAddWorkOrderIndicator(HexModel hex, HexView view)
    {
        var orders = state.workOrderState;
        if (Holds(hex, Buildings.BOARD_TAX_COLLECTOR))
        {
            return orders.CanCollectTax()
                ? ShowCoins(view, orders.TaxPerPeriod())
                : ShowCountdown(view, orders.NextCollectTaxAt(), WorkOrders.TAX_COLLECTION_DURATION, art.coinIcon);
        }

        if (!Holds(hex, Buildings.SETTLEMENT))
        {
            return false;
        }

        var slot = orders.BuildingPositionToWorkOrderSlot(hex.x, hex.y);
        // A slot in progress must have an order, since ShowOrder receives it unchecked. States not
        // listed place nothing.
        return slot.GetState() switch
        {
            WorkOrderSlotState.State.COOLDOWN =>
                ShowCountdown(view, slot.newOrderAt, WorkOrders.WORK_ORDER_REFRESH_DURATION, store.clockSprite),
            WorkOrderSlotState.State.IN_PROGRESS => ShowOrder(view, hex, slot.order!),
            WorkOrderSlotState.State.READY => ShowIcon(view, colors.green, art.tickIcon),
            _ => false,
        };
    }

    private static bool TryAddWonderIndicator(HexModel hex, HexView view)
    {
        var benefits = state.subscriptionState;
        if (Holds(hex, Buildings.PYRAMID))
        {
            return TryAddDailyBenefit(hex, view, benefits.CanCollectGems, benefits.TimeUntilGems, store.gemIcon);
        }

        return Holds(hex, Buildings.TOMB_OF_MAUSOLUS)
            && TryAddDailyBenefit(hex, view, benefits.CanCollectSpecialist, benefits.TimeUntilSpecialist, art.specialist);
    }

    /// <summary>
    /// A benefit that is due shows even if the wonder is inactive or unfinished; only the countdown
    /// needs both. Callers must have checked Holds first, which guarantees the playerHex read here.
    /// </summary>
    private static bool TryAddDailyBenefit(HexModel hex, HexView view, bool due, int timeLeft, Sprite icon)
    {
        if (due)
        {
            return ShowIcon(view, colors.green, icon);
        }

        if (!state.wonderState.Activated(hex.playerHex!.building) || !IsReady(hex))
        {
            return false;
        }

        TimerOn(view).SetupWithTimeLeft(timeLeft, SubscriptionState.GEN_DURATION, icon);
        return true;
    }

    private static bool TryAddStoneCircleIndicator(HexModel hex, HexView view) =>
        Holds(hex, Buildings.STONE_CIRCLE) && state.randomRewardState.ShowAlert()
        && ShowIcon(view, colors.blue, art.exclamationIcon, bounce: true);

    private static bool TryAddLeagueIndicator(HexModel hex, HexView view) =>
        Holds(hex, Buildings.LEAGUE_BUILDING) && state.leagueState.GetEfficientPreviousSeason() is { } season
        && state.leagueState.GetZone(season.rank, season.CurrentPlayerRank, season.Size) switch
        {
            LeaderboardState.Zone.PROMOTION => ShowIcon(view, colors.green, art.upArrowIcon),
            LeaderboardState.Zone.DEMOTION => ShowIcon(view, colors.red, art.downArrowIcon),
            _ => ShowIcon(view, colors.blue, art.exclamationIcon),
        };

    /// <summary>
    /// A hex without a playerHex gives null, which compares as false, so a true answer also proves
    /// that playerHex is set.
    /// </summary>
    private static bool Holds(HexModel hex, int building) => hex.playerHex?.Holds(building) == true;

    private static bool IsReady(HexModel hex) => hex.playerHex?.buildingModel?.state == BuildingModel.State.READY;

    private static Sprite IconOf(ResourceType type) => EconomyResources.GetResource(type).icon;

    private static TimerIndicatorView TimerOn(HexView view) => view.GetOrCreateMapIndicator(store.timerIndicator);

    // These place a marker and answer true, so that a rule reads "condition && marker".
    private static bool ShowIcon(HexView view, Color color, Sprite icon, int multiplier = 1, bool bounce = false)
    {
        var marker = view.GetOrCreateMapIndicator(store.iconIndicator);
        marker.Setup(color, icon, multiplier);
        // The view may hand back a marker that an earlier rule left bouncing, so the bounce is
        // stopped explicitly as well as started.
        if (bounce)
        {
            marker.StartBounce();
        }
        else
        {
            marker.StopBounce();
        }

        return true;
    }

    private static bool ShowCoins(HexView view, int amount)
    {
        // Clears what a generator may have left in the shared array, so that the single coin in
        // slot 0 stands alone.
        Array.Clear(CoinIndicatorView.sprites);
        CoinIndicatorView.sprites[0] = art.coinIcon;
        view.GetOrCreateMapIndicator(store.coinIndicator).Setup(amount, 1);
        return true;
    }

    private static bool ShowCountdown(HexView view, int endAt, int duration, Sprite icon)
    {
        // The marker wants a start and an end, so the start is counted back: an end at 1000 with a
        // duration of 300 starts at 700.
        TimerOn(view).Setup(endAt - duration, endAt, icon);
        return true;
    }

    private static bool ShowOrder(HexView view, HexModel hex, WorkOrderModel order)
    {
        // Only a HouseBuildingModel supplies a name; another model, or none, gives an empty one.
        // The playerHex is certain because the caller found a settlement on the hex.
        string name = (hex.playerHex!.buildingModel as HouseBuildingModel)?.Name ?? "";
        view.GetOrCreateMapIndicator(store.orderIndicator).Setup(name, order);
        return true;
    }
}
