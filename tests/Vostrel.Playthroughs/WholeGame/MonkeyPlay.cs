using Vostrel.Pilot;
using Vostrel.Pilot.Network;
using Xunit.Abstractions;

namespace Vostrel.Playthroughs.WholeGame;

/// <summary>Lets a <see cref="Monkey"/> loose in an empire some weeks old, on a network that now and then misbehaves.</summary>
/// <remarks>For a longer hunt than CI's, set <c>VOSTREL_SEEDS=100-199</c>. Even seeds play with an account.</remarks>
public abstract class MonkeyPlay(ITestOutputHelper output) : MidGamePlay
{
    private static readonly (string Name, Fault Fault)[] Troubles =
    [
        ("refuses", Fault.Refuse),
        ("drops requests", Fault.Drop),
        ("loses answers", Fault.LoseAnswer),
        ("cuts answers short", Fault.CutShort),
        ("is slow", Fault.Delay(3)),
        ("repeats requests", Fault.Repeat),
        ("fails", Fault.Answer(500)),
    ];

    protected RandomGenerator Dice { get; private set; } = null!;

    protected static TheoryData<int> Seeds(params int[] usual) =>
        Environment.GetEnvironmentVariable("VOSTREL_SEEDS")?.Split('-').Select(int.Parse).ToList() is [var first, ..] range
            ? new(Enumerable.Range(first, range[^1] - first + 1))
            : new(usual);

    /// <summary>A failure leaves the monkey's last moves in the test's output, and a picture of the screen.</summary>
    protected void Unleash(int seed, Action<Monkey> play)
    {
        Dice = new RandomGenerator(-seed);
        GrantEmpire(level: Dice.Pick([4, 9, 14, 14, 22, 35]), coins: Dice.Pick([0, 5_000, 500_000]), gems: Dice.Pick([0, 300, 20_000]));
        if (seed % 2 == 0)
        {
            SignUp();
        }

        var monkey = new Monkey(pilot, seed)
        {
            Answers = { ["Email"] = Email, ["Username"] = Username, ["Password"] = Password, ["Repeat the password"] = Password },
        };

        try
        {
            play(monkey);
        }
        catch
        {
            var picture = Path.Join(Path.GetTempPath(), "vostrel-monkey", $"{GetType().Name}-{seed}.png");
            output.WriteLine($"{picture}\n{monkey.LastMoves}");
            pilot.Shot(picture);
            throw;
        }
        finally
        {
            output.WriteLine($"Seen: {string.Join(' ', monkey.ViewsSeen)}");
            foreach (var error in pilot.Log.Where(entry => entry.Severity == LogSeverity.Error).Select(entry => entry.Message).Distinct())
            {
                output.WriteLine($"Logged: {error}");
            }
        }
    }

    protected void TroubleTheNetwork(Monkey monkey)
    {
        var (name, fault) = Dice.Pick(Troubles);
        monkey.Note($"the server {name}");
        pilot.Network.Break(" /api/", fault, times: Dice.Range(1, 12));
    }
}
