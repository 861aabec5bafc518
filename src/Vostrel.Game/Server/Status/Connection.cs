namespace Vostrel.Game.Server.Status;

/// <summary>A single check that the game server answers.</summary>
public sealed class Connection : Resource
{
    public const string PING_PATH = "/ping";

    public static void Test(Component host, Action? success, Action? failure) =>
        HandleRequest(() => GenerateGetRequest(PING_PATH), host, success, _ => failure?.Invoke());
}
