namespace Vostrel.Game.Tutorial.Introductions;

/// <summary>Offers the other ways to more land, the second time that the player runs out.</summary>
public sealed class OutOfSpaceStep2 : OutOfSpaceStep
{
    public override int ID => TutorialStepID.OUT_OF_SPACE_2;

    public override void OnStart() => OutOfHexPopupController.Show(End);
}
