namespace Vostrel.Game.Shop.Products;

// TODO: everything; it only reports that it is ready.
/// <summary>The catalogue of products.</summary>
public sealed class IAPManager : BaseManager
{
    public override void Init(Action onInit) => onInit();

    public const string productIdBronzePack = "com.vostrel.bronzepack";
    public const string productIdIronPack = "com.vostrel.ironpack";
    public const string productIdClassicalPack = "com.vostrel.classicalpack";
    public const string productIdClassicalPack_b = "com.vostrel.classicalpack_double";

    public static bool purchaseMade;
}
