namespace Vostrel.Game.Settlement.FlyOuts;

// TODO: the container and its flight; it only lands on time.
/// <summary>A reward that flies to its counter.</summary>
public abstract class RewardPopupView : VostrelBehaviour
{
    protected void Setup(Node target, Action? onDone)
    {
        uiManager.uiGO.Add(this);
        RunAfter(2.3f, () =>
        {
            Node.Destroy();
            onDone?.Invoke();
        });
    }
}
