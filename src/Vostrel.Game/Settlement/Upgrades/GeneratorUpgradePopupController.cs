/*
 * Shows what the next level of a generator produces and costs, and buys it on request. Show stores
 * the hex in static fields before it opens the popup, because Initialize and HandleUpgrade read it
 * from there.
 */
namespace Vostrel.Game.Settlement.Upgrades;

/// <summary>Offers the next level of a generator that has one.</summary>
public sealed class GeneratorUpgradePopupController : PopupController<GeneratorUpgradePopupView>
{
    private static int hexX;
    private static int hexY;

    public static void Show(int x, int y)
    {
        (hexX, hexY) = (x, y);
        uiManager.foregroundPopup.ShowPopup(store.upgradeGeneratorPopup);
    }

    protected override void Initialize()
    {
        // Throws if the hex has no generator, and the lines below need a building and a next
        // level, so Show is only for a hex that has them.
        var (info, hex) = state.worldState.GetGenerator(hexX, hexY)!.Value;
        int nextLevel = hex.buildingModel!.level + 1;
        var good = info.GetResourcePerLevel()[nextLevel].First();
        bool isUnlocked = state.levelState.GetLevel() >= good.unlockLevel;

        view.resourceImage.Sprite = good.icon;
        view.descriptionText.Text = "Produce " + good.name;
        view.upgradeDurationText.Text = TimerUtility.TimerText(info.GetUpgradeDuration(nextLevel));
        view.upgradeCostText.Text = NumberUtility.F(info.GetUpgradeCost(nextLevel));
        // Levels count from 0 but are shown from 1, so an unlock level of 4 reads "Level 5".
        view.upgradeLevelText.Text = $"Level {good.unlockLevel + 1}";
        view.upgradeLockedButton.Active = !isUnlocked;
        view.upgradeButton.Active = isUnlocked;
        // The colour is only a hint: the button still takes the tap, and a refused upgrade leaves
        // the popup open.
        view.upgradeButton.SetColor(state.worldState.CanUpgradeGenerator(hexX, hexY) ? Palette.Green : Palette.Stone);
        view.upgradeButton.onClick += HandleUpgrade;
        view.closeButton.onClick += End;
    }

    private void HandleUpgrade()
    {
        if (state.worldState.UpgradeGenerator(hexX, hexY))
        {
            audioManager.PlaySound(Audios.audios.celebrationButtonPressClip);
            state.uiState.DeselectHex();
            End();
        }
    }
}
