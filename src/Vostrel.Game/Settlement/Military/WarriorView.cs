/*
 * Builds an empty picture and, on start, gives it the sprite of the rank that the warrior state
 * reports at that moment.
 */
namespace Vostrel.Game.Settlement.Military;

/// <summary>A picture of the player's warrior.</summary>
public sealed class WarriorView : VostrelBehaviour
{
    private Picture image = null!;

    public static Sprite WarriorSprite() => state.warriorState.GetWarrior().sprite;

    protected override Node Build() => image = new Picture();

    protected override void OnStart() => image.Sprite = WarriorSprite();
}
