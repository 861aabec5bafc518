/*
 * Sorts the castles of a run into two cards, those the player already owns and those of others,
 * and picks the notices that explain an empty or barred result. Setup wraps each castle in a
 * CastleInfo, which works out ownership and rank from the global state, and then fills the
 * elements that BuildCards must have created by then.
 */
namespace Vostrel.Game.Runs.Results;

/// <summary>The castles that a run passed, or why there are none.</summary>
public sealed class CastlesPage : ResultPage
{
    private Label castleSectionTotal = null!;
    private Label castleSectionRaided = null!;
    private Label castleSectionReinforced = null!;
    private Label castleUnlockedText = null!;
    private Element castleRaidedContainer = null!;
    private Element castleReinforcedContainer = null!;
    private Element castleLocked = null!;
    private Element warriorsTired = null!;
    private Element castleNotVisited = null!;

    public override void Setup(RunSummaryModel run)
    {
        var castles = run.GetEconomy().GetCastles().ConvertAll(castle => new CastleInfo(castle));
        var warrior = state.warriorState.GetWarrior();
        foreach (var castle in castles)
        {
            var row = new PostRunCastleRowView(RankUtility.RankToString(castle.Rank), castle.Name, warrior.sprite);
            (castle.Owned ? castleReinforcedContainer : castleRaidedContainer).Add(row);
        }

        castleSectionTotal.Text = $"{castles.Count} TOTAL";
        castleSectionRaided.Text = $"{castles.Count(castle => !castle.Owned)} RAIDED";
        castleSectionReinforced.Text = $"{castles.Count(castle => castle.Owned)} REINFORCED";
        castleUnlockedText.Text = $"CASTLES UNLOCKED AT LEVEL {Castles.GetUnlockLevel() + 1}";
        castleLocked.Active = !Castles.CastleRaidingUnlocked();
        warriorsTired.Active = state.castleState.RaidingUnderCooldown();
        // Only when neither the lock nor the cooldown explains the lack of castles is the player
        // told to pass one.
        castleNotVisited.Active = !castleLocked.Active && !warriorsTired.Active && castles.Count == 0;
        // Both cards follow the total, so with two castles raided and none owned the second card
        // still shows, reading 0 REINFORCED.
        castleRaidedContainer.Active = castleReinforcedContainer.Active = castles.Count > 0;
    }

    protected override Node[] BuildCards() =>
    [
        Headline("castleIcon", out castleSectionTotal),
        castleRaidedContainer = new Card { (castleSectionRaided = new Label(TextStyle.Heading)) },
        castleReinforcedContainer = new Card { (castleSectionReinforced = new Label(TextStyle.Heading)) },
        castleLocked = Notice("castleUnlock", castleUnlockedText = new Paragraph(style: TextStyle.Strong)),
        warriorsTired = Notice("warriorHelp", new Paragraph("Your warriors are resting after their last raid.")),
        castleNotVisited = Notice("castleHelp1", new Paragraph("Pass a castle on your way to send your warriors in.")),
    ];

    /// <summary>Where the player will stand in a castle's battle once the run is submitted.</summary>
    private sealed class CastleInfo(CastleModel castle)
    {
        private readonly string? player = state.accountState.GetUsername();

        public string Name => castle.name;

        /// <summary>
        /// Without the check for an empty username, a player with no name would count as the owner
        /// of a castle whose ownerName is just as empty.
        /// </summary>
        public bool Owned => !string.IsNullOrEmpty(player) && castle.ownerName == player;

        /// <summary>0 is first place.</summary>
        public int Rank
        {
            get
            {
                var attacks = castle.season?.attacks ?? [];
                // A player with no entry in the season starts from 0, and a castle with no season
                // has an empty list, which gives rank 0.
                int score = (attacks.Find(attack => attack.username == player)?.CP ?? 0) + state.warriorState.GetWarrior().value;
                // Counts the others who are strictly ahead, so a tie goes to the player. With 30
                // from before and a warrior of 20 the score is 50; others at 70, 50 and 40 leave
                // one ahead, so the rank is 1.
                return attacks.Count(attack => attack.username != player && attack.CP > score);
            }
        }
    }
}
