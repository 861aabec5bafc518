namespace Vostrel.Game.Tutorial.Prompts;

/// <summary>Asks for leave to send notifications, on a platform that needs it, at two moments when one would be of use.</summary>
public sealed class RequestNotificationPermissionScreen : PeriodUIScreen
{
    private static readonly RequestLocation[] locations =
    [
        new(
            LocalSave.REQUEST_NOTIFICATION_AFTER_BUILDING,
            () => state.worldState.GetEmpire().Exists(IsGeneratorUnderConstruction),
            "Some structures can take a while to build. Would you like me to update you whenever construction has finished?"),
        new(
            LocalSave.REQUEST_NOTIFICATION_AFTER_STONE_CIRCLE,
            () => state.randomRewardState.GetStep() > 0,
            "You've claimed all of today's rewards. Would you like me to let you know when more are available?"),
    ];

    public override float Period() => 1;

    public override bool Show(bool isOpening) => GetLocation() is not null;

    public override IEnumerator Run()
    {
        var location = GetLocation()!;
        yield return ShowGenericPopup(
            GenericPopupModel.Base, "Notifications", location.AdvisorText, "no", "sure!", null, notificationManager.AllowNotifications);
        location.SetAsShown();
    }

    private static RequestLocation? GetLocation() =>
        notificationManager.HasAllowedNotifications() ? null : Array.Find(locations, each => !each.HasShown() && each.ShouldRun());

    private static bool IsGeneratorUnderConstruction(PlayerHexModel hex) =>
        hex.buildingModel is { state: BuildingModel.State.BUILDING } && Buildings.GetBuilding(hex.building) is GeneratorBuildingInfo;

    private sealed record RequestLocation(string SaveKey, Func<bool> ShouldRun, string AdvisorText)
    {
        public bool HasShown() => LocalSave.save.GetInt(SaveKey) == 1;

        public void SetAsShown() => LocalSave.save.SetInt(SaveKey, 1);
    }
}
