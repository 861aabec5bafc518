/*
 * Links PushNotifications to the player's screen and to the server. The constructor subscribes to
 * both tokens and messages; a message is stored in msg, which makes Show true until Run has
 * displayed and cleared it. Dispose must be called to drop the message listener, which would
 * otherwise keep this instance referenced.
 */
namespace Vostrel.Game.Tutorial.Notifications;

/// <summary>Registers the push token with the server once in each run of the app, and shows a message that arrives during play.</summary>
public sealed class PushNotificationScreen : PeriodUIScreen
{
    private static bool sentPushNotificationToken;

    private string? msg;

    public PushNotificationScreen()
    {
        // Without a login the flag stays false, so a screen constructed later tries again. Once
        // registered, the static token handler outlives this instance.
        if (!sentPushNotificationToken && state.IsLoggedIn())
        {
            sentPushNotificationToken = true;
            PushNotifications.AwaitToken(HandlePushNotificationToken);
        }

        PushNotifications.AwaitMessage(HandlePushNotificationMessage);
    }

    public override float Period() => 0;

    public override bool Show(bool isOpening) => !string.IsNullOrEmpty(msg);

    public override IEnumerator Run()
    {
        Analytics.Track("Notification_Open", new() { ["msg"] = msg });
        state.castleState.RequestSync(null, null);
        yield return ShowGenericPopup(GenericPopupModel.Base, "Notification", RichText.Escape(msg!));
        msg = null;
    }

    public override void Dispose() => PushNotifications.Unsubscribe(HandlePushNotificationMessage);

    private static void HandlePushNotificationToken(string token) =>
        PushNotificationSubscriptionResource.Create(Context.ctx, token, () => { }, _ => { });

    /// <summary>
    /// Drops every character outside ASCII, so "Hi é!" becomes "Hi !". A text made up wholly of
    /// emoji ends up empty, and Show then ignores it.
    /// </summary>
    private void HandlePushNotificationMessage(string? message, IDictionary<string, string> data) =>
        msg = message is null ? null : string.Concat(message.Where(char.IsAscii));
}
