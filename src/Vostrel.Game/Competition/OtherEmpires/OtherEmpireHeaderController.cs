/*
 * Creates the header view under a given parent, fills it from a player model and removes it again.
 * The constructor leaves it hidden, with its back button wired to the normal mode.
 * OtherRootController calls Setup and then Show once the player is known, and Destroy when the
 * mode ends.
 */
namespace Vostrel.Game.Competition.OtherEmpires;

/// <summary>Owns the header that names a visited empire and leads back home.</summary>
public sealed class OtherEmpireHeaderController : VostrelObject
{
    private readonly OtherEmpireHeaderView view;

    public OtherEmpireHeaderController(Node parent)
    {
        view = store.otherEmpireHeader.Instantiate(parent);
        view.Node.SendToBack();
        view.Initialize(uiManager.SwitchMode<NormalRootController>);
        // Hidden until there is a player, so that no empty header shows while the empire loads.
        view.Hide();
    }

    public void Setup(OtherPlayerModel playerModel)
    {
        view.username = playerModel.username;
        view.bannerView.Setup(playerModel.banner, hasGoldStave: playerModel.isPro);
        view.hexCount = playerModel.empire.Count;
        view.eraIcon.Sprite = ArtDesign.design.GetEraIcon(playerModel.eraRank);
        view.progressSlider.Value = playerModel.eraProgress;
    }

    public void Show() => view.Show();

    public bool IsVisible() => view.IsVisible();

    public void Destroy() => view.Node.Destroy();
}
