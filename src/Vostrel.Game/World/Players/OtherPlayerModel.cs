namespace Vostrel.Game.World.Players;

/// <summary>Another player, as the view of their empire shows them.</summary>
public sealed class OtherPlayerModel
{
    public string username = "";
    public BannerModel banner = new();
    public bool isPro;
    public bool isPrivate;
    public int eraRank;
    public float eraProgress;
    public List<PlayerHexModel> empire = [];
}
