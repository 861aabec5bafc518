/*
 * Runs the visit to another empire from start to end. OnStart clears the screen, makes the hidden
 * header and starts loading; the player then comes either at once from SimulatedNeighbour or later
 * from PlayerResource, and ShowPlayer puts it on the map and in the header. A failed request or an
 * unreadable record leads to an error popup that returns to the normal mode. OnEnd sets _dead,
 * which makes late answers do nothing, and then undoes the visit.
 */
namespace Vostrel.Game.Competition.OtherEmpires;

/// <summary>The display mode that shows another player's empire; without a user name, the simulated neighbour's.</summary>
public sealed class OtherRootController(string? _username) : RootUIController
{
    // The player shown last, for the map's banner and the neighbour's gift.
    public static string? CACHE_username;
    public static BannerModel? CACHE_banner;
    public static bool CACHE_isPro;

    private OtherEmpireHeaderController _headerController = null!;
    /// <summary>
    /// Set from ShowPopup until HideSpinner; null means that there is no spinner to close.
    /// </summary>
    private int? _spinnerId;

    /// <summary>The mode has ended: whatever answers now is dropped.</summary>
    private bool _dead;

    public override DisplayMode mode => DisplayMode.OTHER_EMPIRE;

    public override void OnStart()
    {
        base.OnStart();
        state.uiState.DeselectHex();
        Map.map.SwitchToOther();
        rootUI.ShowNoHeader();
        rootUI.ShowNoFooter();
        uiManager.popup.HidePopup();
        uiManager.foregroundPopup.HidePopup();

        _headerController = new OtherEmpireHeaderController(uiManager.uiGO);
        // Comes after the header is made and the old popups are closed: the simulated neighbour is
        // shown before this call returns and needs the header, and the spinner opens in the same
        // popup layer that was just cleared.
        LoadPlayer(_username);
        Analytics.Track("Castle_Inspect_Empire");
    }

    public override void OnEnd()
    {
        // First, because closing the error popup below would otherwise ask for another switch of mode.
        _dead = true;
        base.OnEnd();
        state.worldState.ShowOnlyCurrentEmpire();
        _headerController.Destroy();
        // The player may leave before the answer comes, and HandleAnswer would then return without
        // closing the spinner.
        HideSpinner();
        uiManager.foregroundPopup.HidePopup();
        NormalRootController.centerOnLastInspected = true;
    }

    private static OtherPlayerModel ToPlayer(string username, PlayerResource record)
    {
        var empire = record.playerHexes.ConvertAll(hex => hex.ToPlayerHexModel(username));
        if (record.isPrivate)
        {
            // Capture points would tell which ways the player takes most often.
            empire.ForEach(hex => hex.CP = 1);
        }

        WorldState.ValidateEmpire(empire, WorldState.OTHER_PLAYER_ID);
        return new OtherPlayerModel
        {
            username = username,
            banner = new BannerModel
            {
                bannerColorId = record.bannerColour,
                sigilId = record.bannerSigil,
                bannerShapeId = record.bannerShape,
                bannerSigilColorId = record.bannerSigilColour,
                bannerShapeColorId = record.bannerShapeColour,
            },
            isPro = record.isPro,
            isPrivate = record.isPrivate,
            empire = empire,
        };
    }

    private void LoadPlayer(string? username) => GetEmpire(username, ShowPlayer);

    private void GetEmpire(string? username, Action<OtherPlayerModel> success)
    {
        if (string.IsNullOrEmpty(username))
        {
            success(SimulatedNeighbour.GenerateFakePlayer());
            return;
        }

        _spinnerId = uiManager.popup.ShowPopup(store.spinnerPopup);
        PlayerResource.FetchOtherPlayerEmpire(Context.ctx, username, HandleAnswer, _ => HandleFailure());

        void HandleAnswer(PlayerResource record)
        {
            if (_dead)
            {
                return;
            }

            OtherPlayerModel player;
            try
            {
                // The conversion finishes before anything is shown, so a record that fails with
                // either caught exception leaves the map untouched and ends like a failed request.
                // Other exceptions pass through.
                player = ToPlayer(username, record);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                HandleFailure();
                return;
            }

            HideSpinner();
            success(player);
        }
    }

    private void ShowPlayer(OtherPlayerModel player)
    {
        (CACHE_banner, CACHE_username, CACHE_isPro) = (player.banner, player.username, player.isPro);
        state.worldState.ShowOtherEmpire(player.empire);
        // An empire without a settlement is still shown, but the map is not moved to it.
        if (player.empire.Find(hex => hex.building == Buildings.SETTLEMENT) is { } settlement)
        {
            Map.map.CenterOnHex(settlement.x, settlement.y, animated: true);
        }

        _headerController.Setup(player);
        _headerController.Show();
    }

    private void HandleFailure()
    {
        // OnEnd has already closed the spinner, and an error popup would now open over another
        // mode.
        if (_dead)
        {
            return;
        }

        Log.Error("[OtherRootController] Failed to get empire");
        HideSpinner();
        uiManager.foregroundPopup.ShowGenericPopup(
            GenericPopupModel.Error, "Other empire", "Failed to show other empire, try again later.", "ok", Leave, true);
    }

    private void Leave()
    {
        if (!_dead)
        {
            uiManager.SwitchMode<NormalRootController>();
        }
    }

    private void HideSpinner()
    {
        if (_spinnerId is { } id)
        {
            // Cleared before the popup is closed, so a second call finds null and does nothing;
            // OnEnd calls this even after an answer has closed the spinner.
            _spinnerId = null;
            uiManager.popup.HidePopup(id);
        }
    }
}
