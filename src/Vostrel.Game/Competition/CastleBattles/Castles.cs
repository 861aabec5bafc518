/*
 * Works out from the player's level and the raid cooldown whether castles can be raided, and from
 * the level table when they unlock. It keeps no state of its own, so an answer holds only for the
 * moment it is asked. The help popup is independent of both and builds its slides anew on each
 * call.
 */
namespace Vostrel.Game.Competition.CastleBattles;

/// <summary>When castles can be raided, and how that is explained.</summary>
public static class Castles
{
    /// <summary>A level that nobody reaches.</summary>
    private const int NEVER = 1000;

    public static bool CastleRaidingUnlocked() => MainManager.stateManager.levelState.CanCaptureCastle();

    /// <summary>
    /// The cooldown is asked only once the level allows raiding. It runs six hours from the last
    /// raid: after one at second 1000, this is true again from second 22600.
    /// </summary>
    public static bool CastleRaidingAvailable() => CastleRaidingUnlocked() && !MainManager.stateManager.castleState.RaidingUnderCooldown();

    /// <summary>Counted from 0.</summary>
    public static int GetUnlockLevel() => Array.Find(Levels.levels, level => level.CastleUnlocked())?.level ?? NEVER;

    public static void ShowCastleExplanationPopup()
    {
        var art = Art.art;
        var explanation = new ExplanationModel
        {
            titleText = "Castles",
            slides =
            [
                new(art.castleHelp1, "Owning a castle earns you rewards but you’ll have to battle your neighbours for them."),
                new(art.castleHelp2, "The owner from moment to moment is the person with the most shields. "
                    + "Shields are awarded based on the warriors deployed."),
                new(art.castleHelp3, "You can train better warriors as you level up. Every time you visit a castle you deploy a warrior."),
                new(art.castleHelp4, "Castles generate coins that can be collected by the owner. "
                    + "If a castle changes hands any uncollected coins will go with it."),
                new(art.castleHelp5, "When the battle ends the owner will receive a special Castle Chest. "
                    + "After a few hours a new battle for the castle begins."),
            ],
        };
        ExplanationPopupController.Show(explanation, () => { });
    }
}
