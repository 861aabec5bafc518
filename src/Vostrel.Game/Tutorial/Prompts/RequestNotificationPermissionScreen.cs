/*
 * Asks for permission through a popup when GetLocation finds a moment that is due. Each
 * RequestLocation supplies its condition, its text and a save key, and the screen takes the first
 * one that has not been asked about and whose condition holds. Once notifications are allowed,
 * GetLocation returns null and no further question is put.
 */
namespace Vostrel.Game.Tutorial.Prompts;

/// <summary>Asks for leave to send notifications, on a platform that needs it, at two moments when one would be of use.</summary>
public sealed class RequestNotificationPermissionScreen : PeriodUIScreen
{
    /// <summary>
    /// The order is the priority: if both moments are due, the building is asked about first, and
    /// the stone circle can follow later if permission is still lacking.
    /// </summary>
    private static readonly RequestLocation[] locations = [new BuidingRequestLocation(), new StoneCircleRequestLocation()];

    public override float Period() => 1;

    public override bool Show(bool isOpening) => GetLocation() is not null;

    public override IEnumerator Run()
    {
        // Kept in a local because a "sure!" may grant permission, after which GetLocation would
        // return null and the moment could not be marked.
        var location = GetLocation()!;
        yield return ShowGenericPopup(
            GenericPopupModel.Base, "Notifications", location.GetAdvisorText(), "no", "sure!", null, notificationManager.AllowNotifications);
        // Reached once the popup is over, whatever the answer, so a refusal also uses up this
        // moment.
        location.SetAsShown();
    }

    private static RequestLocation? GetLocation() =>
        notificationManager.HasAllowedNotifications() ? null : Array.Find(locations, each => !each.HasShown() && each.ShouldRun());

    /// <summary>A moment at which to ask. Its key marks it as asked.</summary>
    private abstract class RequestLocation(string saveKey)
    {
        public abstract bool ShouldRun();

        public abstract string GetAdvisorText();

        public bool HasShown() => LocalSave.save.GetInt(saveKey) == 1;

        public void SetAsShown() => LocalSave.save.SetInt(saveKey, 1);
    }

    private sealed class BuidingRequestLocation() : RequestLocation(LocalSave.REQUEST_NOTIFICATION_AFTER_BUILDING)
    {
        public override bool ShouldRun() => state.worldState.GetEmpire().Exists(IsGeneratorUnderConstruction);

        public override string GetAdvisorText() =>
            "Some structures can take a while to build. Would you like me to update you whenever construction has finished?";

        /// <summary>
        /// Narrower than the notice in Notifier, which covers a building of any kind: only
        /// generators count here. A hex without a building model fails the pattern, and its
        /// building is then not looked up.
        /// </summary>
        private static bool IsGeneratorUnderConstruction(PlayerHexModel hex) =>
            hex.buildingModel is { state: BuildingModel.State.BUILDING } && Buildings.GetBuilding(hex.building) is GeneratorBuildingInfo;
    }

    private sealed class StoneCircleRequestLocation() : RequestLocation(LocalSave.REQUEST_NOTIFICATION_AFTER_STONE_CIRCLE)
    {
        /// <summary>
        /// Due as soon as the step is above 0.
        /// </summary>
        public override bool ShouldRun() => state.randomRewardState.GetStep() > 0;

        public override string GetAdvisorText() =>
            "You've claimed all of today's rewards. Would you like me to let you know when more are available?";
    }
}
