namespace Vostrel.Game.Economics.Tuning;

/// <summary>Replaces the name, price and contents of the shop product whose id is <see cref="androidId"/>.</summary>
public sealed class IAPBalancing
{
    public string androidId = "";
    public string iosId = "";
    public string name = "";
    public float cost;
    public float discount;

    /// <summary>On sale only when exactly 1.</summary>
    public int isLive;

    public int coin;
    public int gem;
    public int guard;
    public int beanCounter;
    public int engineer;
    public int bureaucrat;
    public int lumberjack;
    public int digger;
    public string bannerId = "";
}
