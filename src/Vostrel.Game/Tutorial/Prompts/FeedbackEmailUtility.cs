/*
 * Composes the subject and body of a feedback mail from the account, the gem count and the device,
 * then hands SiteLinks a mailto link that holds them.
 */
using System.Runtime.InteropServices;

namespace Vostrel.Game.Tutorial.Prompts;

/// <summary>Starts a mail to the game's makers, with the facts that a bug report needs.</summary>
public static class FeedbackEmailUtility
{
    public static void RequestFeedbackEmail(AccountModel account, GemState gemState)
    {
        string subject = "Feedback - Vostrel " + Consts.versionString;
        // The blank lines leave the player room to write above the facts, which follow one to a
        // line.
        string body = "Hi!\nI've got a bug to report or some feedback about how to improve this game:\n"
            + "(For a bug report, please provide us with the details of the bug and the circumstances in which it happened)\n\n\n\n\n"
            + $"Version={Consts.versionString} (new)"
            + $"\nAccount created on version={account.accountCreatedInMajor}.{account.accountCreatedInMinor}"
            + $"\nUsername={account.username}"
            + $"\nEmail={account.email}"
            + $"\nGems={gemState.gemCount}"
            + $"\nDevice={RuntimeInformation.RuntimeIdentifier}"
            + $"\nOperating system={RuntimeInformation.OSDescription}";

        string? address = Settings.Get("Site:FeedbackEmail");
        // Subject and body are escaped separately, before they are joined: an "&" in a username
        // becomes "%26" and a line break "%0A", so neither can end the body early. With no address
        // in the settings, null is passed in place of a link.
        SiteLinks.Open(address is null ? null : $"mailto:{address}?subject={EscapeURL(subject)}&body={EscapeURL(body)}", "feedback address");
    }

    /// <summary>Spaces become "%20": a mail program would show a "+" as it stands.</summary>
    public static string EscapeURL(string text) => Uri.EscapeDataString(text);
}
