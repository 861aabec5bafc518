using System.Text;
using System.Text.RegularExpressions;
using Vostrel.Engine.Network;
using Vostrel.Engine.Storage;
using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Playthroughs.Server;

/// <summary>What the game makes of the fields of the account record that the server fills in.</summary>
public sealed class AccountRecordPlays : Playthrough
{
    private const string Fetch = "GET /account.api/account";
    private const string Upload = "PUT /account.api/account";

    [Fact]
    public void The_password_field_goes_back_as_it_came_and_into_neither_the_save_nor_the_log()
    {
        const string secret = "pbkdf2-of-the-password";
        SignUp();
        var withPassword = Rewrite(body => body.Replace("{\"account\":{", $"{{\"account\":{{\"password\":\"{secret}\","));
        using (pilot.Network.Break(Fetch, withPassword))
        {
            pilot.WaitUntil(() => pilot.Network.Sent(Upload).Exists(put => put.RequestText.Contains(secret)), seconds: 21);
        }

        Assert.Contains($"\"password\":\"{secret}\"", pilot.Network.Sent(Upload).Last(put => put.RequestText.Contains(secret)).RequestText);
        State.Save(saveHeavy: true);
        Assert.DoesNotContain(Preferences.Keys, key => Readable(Preferences.GetString(key)).Contains(secret));
        Assert.DoesNotContain(pilot.Log, entry => entry.Message.Contains(secret));
    }

    [Fact]
    public void An_account_with_experience_below_nothing_is_not_taken_and_the_real_one_is_once_it_comes()
    {
        SignUp();
        State.levelState.AddExperience(5, XPGainType.debug, XPGainID.debug);
        pilot.Wait(11);
        int experience = State.levelState.GetExperience();

        // A new device has no level of its own, and would take the account's.
        pilot.SwitchDevice("tablet");
        pilot.WaitForGame();
        using (pilot.Network.Break(Fetch, Rewrite(body => Regex.Replace(body, "\"experience\":\\d+", "\"experience\":-2147483648"))))
        {
            State.LogIn(Email, Password, _ => { });
            pilot.Wait(20);
            Assert.False(State.Initialized);
        }

        pilot.WaitUntil(() => State.Initialized, seconds: 10);
        Assert.Equal(experience, State.levelState.GetExperience());
        Assert.DoesNotContain(pilot.Network.Sent(Upload), exchange => exchange.RequestText.Contains("\"experience\":-"));
    }

    /// <summary>The server's own answer, changed on the way.</summary>
    private static Fault Rewrite(Func<string, string> change) => new(ReachesServer: true, answer =>
        answer with { Data = Encoding.UTF8.GetBytes(change(Encoding.UTF8.GetString(answer.Data))) });

    /// <summary>A stored text, and what it holds when it is Base64.</summary>
    private static string Readable(string stored)
    {
        var bytes = new byte[stored.Length];
        return Convert.TryFromBase64String(stored, bytes, out int length) ? stored + Encoding.UTF8.GetString(bytes, 0, length) : stored;
    }
}
