/*
 * Passes a tapped hex down a chain of handlers in TrySelect: castle, collecting from a building,
 * inspecting it, excavating, loot, and building on free land, with a plain info indicator when
 * none applies. A handler that returns false after the castle step lets the next one try.
 * Collecting changes the game state and ends the selection, while opening an inspector or popup
 * keeps it. The class holds no state of its own.
 */
namespace Vostrel.Game.UI.Shell;

/// <summary>Turns a tap on a hex into an action: collecting what is due there, or opening what tells about it.</summary>
internal sealed class HexTapDispatch : VostrelObject
{
    private const string CASTLE_HELPER = "castle_helper";

    private static WorldState world => state.worldState;

    public static bool CanBuildOn(int x, int y) =>
        world.CanPlaceBuildingAt(x, y, requireOwnership: true, spaceCheck: false) == NoPlacingReason.NONE;

    /// <summary>The first rule that applies decides.</summary>
    /// <returns>Whether the hex stays selected.</returns>
    public static bool TrySelect(HexModel hex)
    {
        if (hex.castle is not null)
        {
            return HandleSelectCastle(hex);
        }

        // Collecting goes before inspecting, so a tap on a building with something due pays out,
        // and a tap with nothing due falls through to its inspector.
        if (UIState.ENABLE_COLLECT && (TryToCollect(hex) || TryToCollectWonder(hex)))
        {
            return false;
        }

        if (HandleSelectBuilding(hex) || HandleSelectExcavatable(hex))
        {
            return true;
        }

        // When neither flag comes back true, the build menu is tried, and the info indicator
        // appears if that is refused too. Only a collected hex loses its selection here.
        HandleSelectCollectable(hex, out bool collect, out bool inspect);
        if (!collect && !inspect && !HandleSelectEmpty(hex))
        {
            Map.map.ShowIndicator(hex, store.infoMapInspector);
        }

        return !collect;
    }

    // The castle's inspector opens by itself, on the selection event.
    private static bool HandleSelectCastle(HexModel hex)
    {
        // A successful claim uses up the tap, so neither the unlock notice nor the explanation
        // appears with it.
        if (state.castleState.ClaimCumulatedCoins(hex.x, hex.y))
        {
            return false;
        }

        // The first-time check for the explanation is not reached while raiding is locked, so
        // early taps leave it for later.
        if (!Castles.CastleRaidingUnlocked())
        {
            PresentLockedCastlesOnce();
        }
        else if (LocalSave.save.IsFirstTime(CASTLE_HELPER))
        {
            Castles.ShowCastleExplanationPopup();
            Analytics.Track("Castle_Onboarding_Complete");
        }

        return true;
    }

    private static void PresentLockedCastlesOnce()
    {
        if (LocalSave.save.IsFirstTime(LocalSave.CASTLE_FEATURE_PRESENTED))
        {
            // The level shown is one above GetUnlockLevel: a value of 4 reads as level 5.
            FeatureUnlockPopupController.Show(
                $"castles unlock\nat level {Castles.GetUnlockLevel() + 1}",
                "Battle neighboring players for castle ownership to earn big prizes!",
                Art.art.castleUnlock);
        }
    }

    private static bool TryToCollect(HexModel hex)
    {
        // The pattern also fails on a null playerHex or buildingModel, so nothing is collected
        // from a building without a model.
        if (!hex.HasBuilding() || hex.playerHex is not { buildingModel.state: BuildingModel.State.READY, building: var building })
        {
            return false;
        }

        if (Buildings.GetBuilding(building) is GeneratorBuildingInfo)
        {
            // A false result is passed on, and the tap then opens the generator's indicator
            // instead.
            return world.CollectGeneratorFirst(hex.x, hex.y);
        }

        // With no tax to collect this returns false, and HandleSelectBuilding opens the settlement
        // overview for the same building.
        if (building == Buildings.BOARD_TAX_COLLECTOR && state.workOrderState.CanCollectTax())
        {
            state.workOrderState.CollectTax();
            return true;
        }

        return false;
    }

    private static bool TryToCollectWonder(HexModel hex)
    {
        var benefits = state.subscriptionState;
        // A hex without a playerHex gives null here, which matches no case and ends in the
        // default.
        switch (hex.playerHex?.building)
        {
            case Buildings.PYRAMID when benefits.CanCollectGems:
                benefits.CollectGem(_ => { }, force: false);
                return true;
            case Buildings.TOMB_OF_MAUSOLUS when benefits.CanCollectSpecialist:
                benefits.CollectSpecialist(_ => { });
                return true;
            default:
                return false;
        }
    }

    private static bool HandleSelectBuilding(HexModel hex)
    {
        if (!hex.HasBuilding())
        {
            return false;
        }

        // A missing buildingModel compares as not ready and so gets the construction indicator as
        // well.
        if (hex.playerHex!.buildingModel?.state != BuildingModel.State.READY)
        {
            Map.map.ShowIndicator(hex, store.constructionMapInspector);
            return true;
        }

        // The first matching case wins, so the building's type is tried before its id. A ready
        // building that matches none returns false, and TrySelect goes on to the later handlers.
        switch (Buildings.GetBuilding(hex.playerHex.building))
        {
            case GeneratorBuildingInfo:
                Map.map.ShowIndicator(hex, store.generatorMapInspector);
                return true;
            case HouseBuildingInfo:
                Map.map.ShowIndicator(hex, store.workOrderMapInspector);
                return true;
            case WonderBuildingInfo:
                Map.map.ShowIndicator(hex, store.wonderMapInspector);
                return true;
            case { id: Buildings.STRONGHOLD }:
                BaseInspectorView.Show(store.storageInspector, hex);
                return true;
            case { id: Buildings.MARKET }:
                BaseInspectorView.Show(store.marketInspector, null);
                return true;
            case { id: Buildings.BANNER_MONUMENT }:
                // The start page is static, so it is set before the popup is shown.
                SettingsPopupView.startPage = SettingPage.BANNER;
                uiManager.popup.ShowPopup(store.settingsPopup);
                return true;
            // PopupOf gives null for an id without a popup, which fails the guard and leads to the
            // default.
            case { } info when PopupOf(info.id) is { } popup:
                uiManager.popup.ShowPopup(popup);
                return true;
            default:
                return false;
        }
    }

    private static Template? PopupOf(int building) => building switch
    {
        Buildings.VILLAGER_BUILDING => store.villagerPopup,
        Buildings.BOARD_TAX_COLLECTOR => store.settlementOverviewPopup,
        Buildings.STONE_CIRCLE => store.randomRewardPopup,
        Buildings.BARRACK => store.castlePopup,
        Buildings.LEAGUE_BUILDING => store.leaderboardPopup,
        _ => null,
    };

    private static bool HandleSelectExcavatable(HexModel hex)
    {
        if (hex.foreignHex is not { info.excavatable: true })
        {
            return false;
        }

        Map.map.ShowIndicator(hex, store.excavateMapInspector);
        return true;
    }

    private static void HandleSelectCollectable(HexModel hex, out bool collect, out bool inspect)
    {
        // The two flags need opposite values of readyToCollect, so they are never both true.
        // Hidden loot that is not ready sets neither, and the tap is treated as if no loot were
        // there; hidden loot that is ready is still collected.
        collect = hex.foreignHex is { info.collectable: true, readyToCollect: true };
        inspect = hex.foreignHex is { info: { collectable: true, hidden: false }, readyToCollect: false };

        if (collect)
        {
            world.CollectForeign(hex.x, hex.y);
        }
        else if (inspect)
        {
            Map.map.ShowIndicator(hex, store.lootMapInspector);
        }
    }

    private static bool HandleSelectEmpty(HexModel hex)
    {
        // Returning false makes TrySelect fall back to the info indicator.
        if (!CanBuildOn(hex.x, hex.y))
        {
            return false;
        }

        BaseInspectorView.Show(store.buildMenu, hex);
        return true;
    }
}
