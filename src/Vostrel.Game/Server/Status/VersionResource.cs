namespace Vostrel.Game.Server.Status;

/// <summary>Asks whether the game server still supports a version of the app.</summary>
public sealed class VersionResource : Resource
{
    public static void Verify(Component host, string version, Action? success, Action<APIError>? failure) =>
        HandleRequest(() => GenerateGetRequest($"/version/{version}/verify"), host, success, failure);
}
