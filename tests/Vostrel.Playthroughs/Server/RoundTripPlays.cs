using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Playthroughs.Server;

/// <summary>What a player has built travels through the server and comes back whole.</summary>
public sealed class RoundTripPlays : IDisposable
{
    private const string Email = "ada@example.com";
    private const string Password = "long enough";

    /// <summary>Long enough for every periodic upload to have had its turn.</summary>
    private const double SyncSeconds = 12;

    private readonly GamePilot _pilot = GamePilot.Start(new()
    {
        BeforeLaunch = _ => LocalSave.save.CacheTutorialFlags([.. TutorialList.GetFlags()]),
    });

    public RoundTripPlays()
    {
        _pilot.WaitForGame();
        _pilot.FrameRate = 20;
        State.SignUp(Email, Password, "Ada", _ => { });
        _pilot.WaitUntil(State.IsLoggedIn);
    }

    private static StateManager State => MainManager.stateManager;

    public void Dispose() => _pilot.Dispose();

    [Fact]
    public void TheEmpireIsTheSameAfterALogoutAndOnASecondDevice()
    {
        Play();
        _pilot.Wait(SyncSeconds);
        string[] before = Holdings();

        AfterReset(State.Logout);
        Assert.NotEqual(before, Holdings());
        LogIn();
        Assert.Equal(before, Holdings());

        _pilot.SwitchDevice("tablet");
        _pilot.WaitForGame();
        LogIn();
        Assert.Equal(before, Holdings());
    }

    [Fact]
    public void ASpellOfBrokenAnswersLosesNothing()
    {
        Fault[] troubles = [Fault.CutShort, Fault.Answer(502, "<html>Bad gateway</html>"), Fault.LoseAnswer, Fault.Drop];
        Play();
        string[] before = Holdings();
        foreach (var trouble in troubles)
        {
            using var spell = _pilot.Network.Break("", trouble);
            _pilot.Wait(SyncSeconds);
        }

        // The last dropped requests must time out before their senders try again.
        _pilot.Wait(30 + SyncSeconds);
        _pilot.SwitchDevice("tablet");
        _pilot.WaitForGame();
        LogIn();

        Assert.Equal(before, Holdings());
    }

    private static string[] Holdings() =>
    [
        .. State.worldState.GetEmpire().OrderBy(hex => hex.key).Select(hex =>
            $"{hex.x},{hex.y}: {hex.CP} points, building {hex.building}, level {hex.buildingModel?.level}, "
            + $"making {(hex.buildingModel as GeneratorBuildingModel)?.GetOrderInProgress()?.resource}"),
        $"{State.ecoState.GetResource(ResourceType.COIN)} coins",
        $"{State.gemState.gemCount} gems",
        $"{State.levelState.GetExperience()} experience",
        $"sigil {State.accountState.GetBanner().sigilId}",
    ];

    /// <summary>Loads a block of land the long way, from vector tiles, and settles on it.</summary>
    private void Play()
    {
        var world = State.worldState;
        world.LoadHexInBounds(32, 47, 32, 47, onlyInEmpire: false, noMeshGeneration: false);
        _pilot.WaitUntil(() => world.IsWorldHexTilePresent(2, 2));
        world.AddCP(40, 40, 3);
        world.AddCP(41, 40, 1);
        world.AddBuilding(40, 40, Buildings.HUNTING_CAMP, 1);

        var camp = (GeneratorBuildingModel)world.GetPlayerHex(40, 40)!.buildingModel!;
        camp.QueueOrder(State.levelState.GetResources()[0].type, productionDuration: 3600);
        State.ecoState.SetResource(ResourceType.COIN, 777);
        State.gemState.IncreaseGemCount(9, GemEventType.ad, GemEventID.random_daily_reward);
        State.levelState.experience.Value = 5;
        State.accountState.GetBanner().sigilId = "tree-sigil";
        _pilot.Step();
    }

    private void LogIn() => AfterReset(() => State.LogIn(Email, Password, error => Assert.Equal(LogInError.NONE, error)));

    private void AfterReset(Action cause)
    {
        var oldWorld = State.worldState;
        cause();
        _pilot.WaitUntil(() => State.worldState != oldWorld && State.Initialized);
        _pilot.Wait(SyncSeconds);
    }
}
