namespace Vostrel.Game.Server.Devices;

/// <summary>Tells the server where to send the player's push messages.</summary>
public sealed class PushNotificationSubscriptionResource : Resource
{
    private const string PATH = "/player/push-notification-subscriptions";

    public static void Create(Component host, string? token, Action? success, Action<APIError>? failure) =>
        HandleRequest(() => Authorized(GeneratePostRequest(PATH, JsonBody(("token", token)))), host, success, failure);
}
