/*
 * Asks whether the player wants notifications and reports the answer to analytics. Either answer
 * lets the villager leave at once; only accepting goes on to call the notification manager.
 */
namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>Asks for permission to send notifications.</summary>
public sealed class FTUEVillager4() : TutorialVillagerInfo(Art.art.ftueVillager4)
{
    protected override Petition Generate() => new(
        "That's everyone for now. Would you like me to let you know when more of your subjects arrive?",
        new RefuseChoice(),
        new AcceptChoice());

    /// <summary>
    /// Both answers report under one event name and differ only in Result, so the two can be
    /// compared.
    /// </summary>
    private static void TrackAnswer(string result) => Analytics.Track("Popup_Notification_Palace", new() { ["Result"] = result });

    /// <summary>Leaves notifications as they are.</summary>
    public sealed class RefuseChoice() : VillagerChoice("No")
    {
        public override bool Choose(StateManager state)
        {
            TrackAnswer("No");
            return true;
        }
    }

    /// <summary>Allows notifications.</summary>
    public sealed class AcceptChoice() : VillagerChoice("Sure!")
    {
        public override bool Choose(StateManager state)
        {
            // Tracked before the call below, so the answer is recorded whatever comes of it.
            TrackAnswer("Yes");
            notificationManager.AllowNotifications();
            return true;
        }
    }
}
