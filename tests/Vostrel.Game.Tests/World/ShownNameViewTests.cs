/*
 * Feeds one name with hidden characters and one far too long straight into the views, then reads
 * the text they show. The views must do the cleaning themselves, as nothing before them does it
 * here.
 */
using Vostrel.Game.Competition.OtherEmpires;
using Vostrel.Game.Maps.Indicators;
using Vostrel.Pilot;

namespace Vostrel.Game.Tests.World;

/// <summary>Names from the server reach the views that show them cleaned and capped.</summary>
public sealed class ShownNameViewTests : WorldTest
{
    /// <summary>
    /// A null, an escape and a right-to-left override sit between the letters, so only Ada may
    /// remain.
    /// </summary>
    private const string Raw = "A\0d\u001B\u202Ea";

    private static readonly string Long = new('b', 10_000);

    [Fact]
    public void TheSettlementMarkerAndAVisitedEmpiresHeaderShowNamesCleaned()
    {
        var marker = new CastleIndicatorView();
        var header = new OtherEmpireHeaderView();
        _ = (marker.Node, header.Node);

        marker.SetupOnSettlement(new BannerModel(), Raw, hasGoldStave: false);
        header.username = Raw;
        // The header also puts the name in capitals.
        Assert.Equal(("Ada", "ADA"), (marker.ownerText.Text, header.usernameText.Text));

        marker.SetupOnSettlement(new BannerModel(), Long, hasGoldStave: false);
        header.username = Long;
        Assert.Equal((PlayerModel.MAX_KEPT_NAME_SIZE, PlayerModel.MAX_KEPT_NAME_SIZE), (marker.ownerText.Text.Length, header.usernameText.Text.Length));
    }

    [Fact]
    public void TheNeighboursPopupShowsTheNameCleaned()
    {
        // The popup takes its name from this field, so it is set before the popup opens.
        OtherRootController.CACHE_username = Raw;
        MainManager.uiManager.popup.ShowPopup(TemplateStore.store.neighbourPopup);

        pilot.Expect("glorious Ada");
    }
}
