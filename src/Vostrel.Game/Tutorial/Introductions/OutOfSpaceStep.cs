namespace Vostrel.Game.Tutorial.Introductions;

/// <summary>Base of the steps that wait until the player has nowhere left to build.</summary>
public abstract class OutOfSpaceStep : TutorialStep
{
    public override bool CanExecute() =>
        world.GetEmpire().TrueForAll(static hex => IsKnownToBeTaken(hex))
        && FindBuilding(Buildings.SETTLEMENT) is not null
        && Map.map.HoveredHexIsVisible();

    /// <summary>Nothing can be built on a hex that is not loaded either, but a player far from home has not run out of land.</summary>
    private static bool IsKnownToBeTaken(PlayerHexModel hex) =>
        world.GetHex(hex.x, hex.y) is not null && !HexTapDispatch.CanBuildOn(hex.x, hex.y);
}
