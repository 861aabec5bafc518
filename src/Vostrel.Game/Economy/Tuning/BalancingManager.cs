namespace Vostrel.Game.Economics.Tuning;

// TODO: everything; it only reports that it is ready.
/// <summary>Loads the balancing data.</summary>
public sealed class BalancingManager : BaseManager
{
    public override void Init(Action onInit) => onInit();
}
