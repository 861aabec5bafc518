/*
 * Gives each test a running GamePilot and turns the client's callback calls into values to assert
 * on. Ask, Refusal and Succeed all go through OutcomeOf, which starts the operation, waits on the
 * pilot until a callback has fired, and returns the result or the APIError. Operations without a
 * result take the same path by reporting true.
 */
using Vostrel.Pilot;

namespace Vostrel.Game.Tests.Server;

/// <summary>The client and the local server over loopback, with no game running beside them.</summary>
public abstract class ClientFixture : IDisposable
{
    protected const string Email = "ada@example.com";
    protected const string Password = "a \"quoted\" pass\\word";

    protected GamePilot Pilot { get; } = GamePilot.Start(new() { Scene = Context.Generate, RivalsAttackCastles = false });

    protected static Component Host => Context.ctx;

    public void Dispose()
    {
        Pilot.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void SignUp(string email = Email, string name = "Ada")
    {
        Succeed((ok, fail) => PlayerResource.Signup(email, name, Password, Host, ok, fail));
        Succeed((ok, fail) => SessionResource.Login(email, Password, Host, ok, fail));
    }

    /// <summary>
    /// An APIError is not a T, so a refused operation fails the test here.
    /// </summary>
    protected T Ask<T>(Action<Action<T>, Action<APIError>> operation) => Assert.IsType<T>(OutcomeOf(operation), exactMatch: false);

    protected APIError Refusal<T>(Action<Action<T>, Action<APIError>> operation) => Assert.IsType<APIError>(OutcomeOf(operation));

    protected void Succeed(Action<Action, Action<APIError>> operation) => Ask<bool>((ok, fail) => operation(() => ok(true), fail));

    protected APIError Refusal(Action<Action, Action<APIError>> operation) =>
        Refusal<bool>((ok, fail) => operation(() => ok(true), fail));

    /// <summary>Runs an operation, which must call back exactly once.</summary>
    protected object? OutcomeOf<T>(Action<Action<T>, Action<APIError>> operation)
    {
        var outcomes = new List<object?>();
        operation(result => outcomes.Add(result), outcomes.Add);
        Pilot.WaitUntil(() => outcomes.Count > 0);
        // Further steps give a second callback time to arrive, which Assert.Single would then
        // reject.
        Pilot.Step(10);
        return Assert.Single(outcomes);
    }
}
