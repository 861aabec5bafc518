/*
 * Runs seeded rounds of random moves on a grown empire, checking after each move that no gems or
 * stocks are negative, and mends the network between rounds.
 */
using Vostrel.Pilot;
using Xunit.Abstractions;

namespace Vostrel.Playthroughs.WholeGame;

public sealed class MonkeyPlays(ITestOutputHelper output) : MonkeyPlay(output)
{
    private const int Rounds = 5;
    private const int MovesInARound = 80;

    public static TheoryData<int> MonkeySeeds => Seeds(1, 2);

    [Theory]
    [MemberData(nameof(MonkeySeeds))]
    public void AMonkeyBreaksNothingAndAlwaysGetsBackToTheMap(int seed) => Unleash(seed, monkey =>
    {
        // Weight 1 beside the monkey's own 88 makes network trouble about one move in 89.
        monkey.Learn(1, () => TroubleTheNetwork(monkey));
        for (var round = 0; round < Rounds; round++)
        {
            PlayARound(monkey);
        }
    });

    private void PlayARound(Monkey monkey)
    {
        for (var move = 0; move < MovesInARound; move++)
        {
            monkey.Move();
            Assert.True(Gems >= 0, $"{Gems} gems");
            Assert.DoesNotContain(Enum.GetValues<ResourceType>(), type => Stock(type) < 0);
        }

        // After a logout the way to the map is the whole tutorial, which a start of this play skips.
        pilot.Network.Mend();
        // A tutorial forces a new start; otherwise three rounds in ten get one.
        if (Ui.isInTutorialOrInFTUE || Dice.Value < 0.3)
        {
            monkey.Note("start again");
            Dice.Pick<Action>([pilot.Kill, () => pilot.Restart(TimeSpan.FromHours(Dice.Range(0, 30)))])();
            pilot.WaitForGame();
        }

        // Four rounds in ten skip this, and the next begins wherever the last one stopped.
        if (Dice.Value < 0.6)
        {
            monkey.GetBackToTheMap();
        }
    }
}
