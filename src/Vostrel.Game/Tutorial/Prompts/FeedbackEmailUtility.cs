namespace Vostrel.Game.Tutorial.Prompts;

// TODO: everything.
/// <summary>Starts a mail to the game's makers.</summary>
public static class FeedbackEmailUtility
{
    public static void RequestFeedbackEmail(AccountModel account, GemState gems)
    {
    }
}
