namespace Vostrel.Game.Server.Status;

/// <summary>Says why the server is down: in its own words when it has given any.</summary>
public sealed class ServerMessageText : VostrelBehaviour
{
    private const string DEFAULT_MESSAGE =
        "Our server is currently down temporarily for a scheduled update. <br>\nPlease try again later.";

    private readonly Paragraph _text = new();

    public static string Message =>
        ConnectivityTester.serverErrorMessage is { Length: > 0 } notice ? notice : DEFAULT_MESSAGE;

    protected override Node Build() => _text;

    protected override void OnStart() => _text.Text = Message;
}
