/*
 * Puts a random case to the player and rewards the first of its two rulings with experience. The
 * other ruling is a plain refusal that earns nothing.
 */
namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>Asks for a ruling, which earns experience.</summary>
public sealed class FreeExperienceVillagerInfo : VillagerInfo
{
    /// <summary>
    /// The same for each case, and not scaled by the player's level.
    /// </summary>
    private const int EXPERIENCE = 10;

    private static readonly DialogueModel[] dialogues =
    [
        new("Merciful leader, I made some bad investments and now i can't afford my taxes. Please don't put me in jail!",
            "Just don't do it again", "Guards!"),
        new("Wise leader, a troublesome young academic claims the world is round. It's preposterous! Do something!",
            "You're fired", "Blasphemy!"),
        new("Greetings, we are peaceful nomads who request safe passage through your lands",
            "Of course", "No. Get lost."),
    ];

    protected override Petition Generate()
    {
        var model = Rng.Pick(dialogues);
        return model.Offering(new GainExperienceChoice(model.positive, EXPERIENCE));
    }
}
