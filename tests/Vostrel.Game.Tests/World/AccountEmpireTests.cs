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
        SignUpError? outcome = null;
        State.SignUp("ada@example.com", "a long password", "Ada", result => outcome = result);
        pilot.WaitUntil(() => outcome != null && State.Initialized);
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
