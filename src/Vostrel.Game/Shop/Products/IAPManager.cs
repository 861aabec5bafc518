namespace Vostrel.Game.Shop.Products;

// TODO: everything; it only reports that it is ready.
/// <summary>The catalogue of products.</summary>
public sealed class IAPManager : BaseManager
{
    public override void Init(Action onInit) => onInit();
}
