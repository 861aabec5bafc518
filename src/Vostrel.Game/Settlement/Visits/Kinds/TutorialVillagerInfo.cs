namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>A villager who comes only when sent for, to teach the player something.</summary>
public abstract class TutorialVillagerInfo(Sprite portrait) : VillagerInfo
{
    protected static int WoolValue => EconomyResources.GetResource(ResourceType.WOOL).coinValue;

    public override bool CanExecute(StateManager state) => false;

    public override Sprite GetSprite() => portrait;
}
