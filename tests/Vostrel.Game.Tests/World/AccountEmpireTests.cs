namespace Vostrel.Game.Tests.World;

public sealed class AccountEmpireTests : WorldTest
{
    private const string Upload = "PUT /account.api/account";

    /// <summary>
    /// An upload copies again only the hexes that changed since the last, and shares the rest with it: whatever changed, and
    /// however, it sends the empire as it stood when it went, and a copy taken stays as it was.
    /// </summary>
    [Fact]
    public void EveryUploadOfALongEmpireSendsItAsItStoodWhenTheUploadWent()
    {
        SignUp();
        for (int i = 0; i < 5_000; i++)
        {
            World.AddCP(X + 100 + i % 100, Y + i / 100, 1);
        }

        State.Save(saveHeavy: false);
        Restart();
        var empire = World.GetEmpire();
        Assert.Equal(Numbers(), Sent());

        var (grown, built, moved, target, gone) = (empire[10], empire[2_500], empire[4_000], empire[4_999], empire[2_100]);
        var taken = World.CopyEmpire();
        var before = Numbers();
        World.AddCP(grown.x, grown.y, 2);
        World.AddBuilding(built.x, built.y, Buildings.FARM, 0);
        Assert.Equal(before, taken.Select(Describe));
        Assert.Equal(Numbers(), Sent());

        World.MoveBuilding(built.x, built.y, moved.x, moved.y);
        World.AddCP(target.x, target.y, 4);
        Assert.Equal(Numbers(), Sent());

        World.AddCP(gone.x, gone.y, -gone.CP);
        World.AddCP(X, Y, 1);
        Assert.Null(World.GetPlayerHex(gone.x, gone.y));
        Assert.Equal(Numbers(), Sent());
    }

    /// <summary>
    /// What an upload makes of each hex lives until the whole account is written, for every young collection meanwhile to move
    /// again: an upload of years writes the hexes from the copy's numbers, and makes nothing of them but their bytes, written
    /// in pieces and copied once into the body. What the server is sent is what the records of the hexes wrote.
    /// </summary>
    [Fact]
    public void AnUploadOfALongEmpireMakesNothingOfEachHexButItsBytes()
    {
        SignUp();
        var empire = World.GetEmpire();
        empire.AddRange(Enumerable.Range(0, 100_000).Select(i =>
            new PlayerHexModel { ownerId = WorldState.CURRENT_PLAYER_ID, x = X + 200 + i % 300, y = Y + i / 300, CP = 1 + i % 7 }));
        State.MarkChanged();
        Assert.Equal(Numbers(), Sent());

        long before = WorkerAllocated();
        Sent();
        long allocated = WorkerAllocated() - before;
        var body = pilot.Network.Sent(Upload)[^1].Request.Body!;
        Assert.InRange(allocated, 0, 2 * body.Length + 16 * empire.Count);
        Assert.Equal(body, Json.WriteUtf8(Json.Read<AccountResource>(body)!));
    }

    private void SignUp()
    {
        SignUpError? outcome = null;
        State.SignUp("ada@example.com", "a long password", "Ada", result => outcome = result);
        pilot.WaitUntil(() => outcome != null && State.Initialized);
    }

    /// <summary>What the thread of jobs, on which an upload is read and written, has allocated so far.</summary>
    private static long WorkerAllocated() => new Job<long>(GC.GetAllocatedBytesForCurrentThread).Finish();

    private static List<(int, int, int, int, int)> Numbers() =>
        World.GetEmpire().ConvertAll(hex => (hex.x, hex.y, hex.building, hex.district, hex.CP));

    private static (int, int, int, int, int) Describe(EmpireCopy.Numbers hex) => (hex.x, hex.y, hex.building, hex.district, hex.CP);

    private List<(int, int, int, int, int)> Sent()
    {
        bool? taken = null;
        State.accountSyncer.ForceSend(State, done => taken = done);
        pilot.WaitUntil(() => taken != null);
        Assert.True(taken);
        var sent = Json.Read<AccountResource>(pilot.Network.Sent(Upload)[^1].RequestText)!.playerHexes;
        return sent.ConvertAll(hex => (hex.x, hex.y, int.Parse(hex.buildingType), int.Parse(hex.districtType), hex.capturePoints));
    }
}
