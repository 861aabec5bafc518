/*
 * Needs no data of its own, so the picture and the text are fixed.
 */
namespace Vostrel.Game.Economics.Unlocks;

/// <summary>Lets the player capture castles.</summary>
public sealed class CastleUnlock : LevelUnlock
{
    public override UnlockViewModel GetUnlockModel() => new() { sprite = ArtDesign.design.castles[0], text = "castle capturing" };
}
