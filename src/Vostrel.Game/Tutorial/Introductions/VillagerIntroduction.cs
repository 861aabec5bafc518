/*
 * Asks for a tap on the finished palace, then sets the visitors and opens their popup, whose
 * callback ends the step.
 */
namespace Vostrel.Game.Tutorial.Introductions;

/// <summary>Brings the first villagers to the finished palace.</summary>
public sealed class VillagerIntroduction : TutorialStep
{
    public override int ID => TutorialStepID.VILLAGER_INTRODUCTION;

    public override bool CanExecute() => FindFinished(Buildings.VILLAGER_BUILDING) is not null;

    public override void OnStart()
    {
        // CanExecute has already required a finished palace, hence the non-null assertion.
        var palace = FindFinished(Buildings.VILLAGER_BUILDING)!;
        AskForTapOn(palace, "Some of your subjects have arrived. Let's see what they want...", ShowVillagers);
        advisor.SetAdvisor(Art.art.bemusedAdvisor);
        TrackAnalytics("Villager_Introduction_Start");
    }

    public override void OnEnd() => TrackAnalytics("Villager_Introduction_End");

    private void ShowVillagers()
    {
        ClearUI();
        // HasAllowedNotifications returns true in NotificationManager, so these three form the
        // whole list there.
        int[] visitors = [Villagers.FTUE_1, Villagers.FTUE_2, Villagers.FTUE_3];

        // The fourth asks for leave to send notifications.
        state.villagerState.SetVillagers(notificationManager.HasAllowedNotifications() ? visitors : [.. visitors, Villagers.FTUE_4]);
        popup.ShowPopup(store.villagerPopup, (_, _) => End());
    }
}
