namespace Vostrel.Game.Settlement.FlyOuts;

/// <summary>A reward that flies to its counter.</summary>
public abstract class RewardPopupView : VostrelBehaviour
{
    protected void Setup(Node target, Action? onDone)
    {
        var container = store.rewardPopupContainer.Instantiate(uiManager.uiGO);

        // Rewards fly over everything but the foreground popups.
        if (uiManager.uiGO.Find("ForegroundPopupContainer") is { } foreground)
        {
            container.Node.SiblingIndex = foreground.SiblingIndex;
        }

        container.Setup(target, onDone);
        container.Carry(this);
    }
}
