namespace Vostrel.Game.Server.Accounts;

/// <summary>The progress of one mission or quest rank, as the account keeps it.</summary>
public sealed class AchievementResource : AccountResourceBase
{
    public sealed class AchievementResourceCollection
    {
        public AchievementResource? achievement;
    }

    public string name = "";

    /// <summary>An <see cref="AchievementModel"/> as JSON text.</summary>
    public string data = "";

    public void Save(Component host, Action? success, Action<APIError>? failure)
    {
        string path = "/player/achievement/" + Uri.EscapeDataString(name);
        string body = Json.Write(this);
        HandleRequest(() => Authorized(GeneratePutRequest(path, body)), host, success, failure);
    }
}
