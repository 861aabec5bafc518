/*
 * Starts the game through GamePilot and checks what reaches its analytics and social sinks. Start
 * registers one Sinks object under both service interfaces before launch and then waits for the
 * game, so the lists may already hold start-up events, and tests look at the last entry or search
 * for one. The remote settings test starts its own pilot and stops waiting as soon as the clock
 * manager exists.
 */
using Vostrel.Pilot;

namespace Vostrel.Game.Tests.Frame;

public class ReportingTests
{
    [Fact]
    public void EachSinkGetsAnEventInItsOwnForm()
    {
        var sinks = new Sinks();
        using var pilot = Start(sinks);

        Analytics.Track("level-up", new() { ["is-new"] = true, ["count"] = 3, ["share"] = 0.5f }, toSum: 5);

        Assert.Equal(("level-up", 5f, "is-new"), sinks.Social[^1]);
        Assert.Equal("level_up", sinks.Events[^1].Name);
        // The analytics sink gets underscores for hyphens, the flag as text, and whole and
        // fractional numbers as long and double; the sum goes to the social sink alone.
        Assert.Equal(
            new Dictionary<string, object> { ["is_new"] = "True", ["count"] = 3L, ["share"] = 0.5 },
            sinks.Events[^1].Parameters);
    }

    [Fact]
    public void TheGameStartsWithoutTheAnalyticsService()
    {
        var sinks = new Sinks { Status = DependencyStatus.Unavailable };
        using var pilot = Start(sinks);

        Assert.Empty(sinks.Events);
        Assert.Contains(("Open", null, null), sinks.Social);
    }

    [Fact]
    public void RemoteValuesAreActiveBeforeTheFirstManagerStarts()
    {
        // Only the first setting is a number; the text "many" must not stop the start or yield a
        // value other than 0.
        var settings = new Dictionary<string, string?> { ["RemoteConfig:double_price"] = "1", ["RemoteConfig:starting_hex"] = "many" };
        using var pilot = GamePilot.Start(new() { Settings = settings });
        pilot.WaitUntil(() => MainManager.clockManager is not null);

        Assert.Equal([0, 1, 0, 0, 0], ABTest.GetTests().Select(test => test.GetInt()));
    }

    private static GamePilot Start(Sinks sinks)
    {
        var pilot = GamePilot.Start(new()
        {
            BeforeLaunch = launching =>
            {
                launching.Host.Services.Add<IAnalyticsService>(sinks);
                launching.Host.Services.Add<ISocialNetwork>(sinks);
            },
        });
        pilot.WaitForGame();
        return pilot;
    }

    private sealed class Sinks : IAnalyticsService, ISocialNetwork
    {
        public DependencyStatus Status { get; init; }
        public List<(string Name, IReadOnlyDictionary<string, object> Parameters)> Events { get; } = [];
        public List<(string Name, float? Sum, string? FirstKey)> Social { get; } = [];
        public bool IsInitialized => true;

        public void CheckDependencies(Action<DependencyStatus> done) => done(Status);

        public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) => Events.Add((name, parameters));

        /// <summary>
        /// Fails the test if a property is set while the service is reported as unavailable.
        /// </summary>
        public void SetUserProperty(string key, string value) => Assert.Equal(DependencyStatus.Available, Status);

        public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?>? properties) =>
            Social.Add((name, valueToSum, properties?.Keys.FirstOrDefault()));

        /// <summary>
        /// IsInitialized is true from the start, so a call here is an error.
        /// </summary>
        public void Initialize(Action done) => Assert.Fail("It is running already.");

        public void ActivateApp()
        {
        }
    }
}
