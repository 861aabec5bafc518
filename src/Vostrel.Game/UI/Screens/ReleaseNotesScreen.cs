/*
 * Compares the version stored in the account with the notes in a fixed table and shows at most one
 * of them in a generic popup. Show always agrees, as the real decision falls in Run, which moves
 * the stored version up to the running one whether or not a note is found.
 */
namespace Vostrel.Game.UI.Screens;

/// <summary>Tells a returning player, once, what has changed since the version that they played last.</summary>
public sealed class ReleaseNotesScreen : UIScreen
{
    private static readonly ReleaseNote[] releaseNotes =
    [
        new(2, 61, "New buildings",
            "To make the game more fun, we've made some changes to the structures and resources. Some of your structures have been "
            + "replaced with newer versions, one or two may have been removed and you may find entirely new structures in the Build "
            + "Menu. Take a moment to familiarise yourself with these changes."),
    ];

    private int _playerLastMajor;
    private int _playerLastMinor;

    public override bool Show(bool isOpening) => true;

    public override IEnumerator Run()
    {
        var account = state.accountState.account;
        // The old version is copied out before the account is overwritten, because ShowReleaseNote
        // still compares against it.
        _playerLastMajor = account.lastCheckReleaseNotesInMajor;
        _playerLastMinor = account.lastCheckReleaseNotesInMinor;
        account.lastCheckReleaseNotesInMajor = Consts.versionMajor;
        account.lastCheckReleaseNotesInMinor = Consts.versionMinor;

        // Find stops at the first match, so with several newer notes the order of the table
        // decides which one is shown.
        if (Array.Find(releaseNotes, ShowReleaseNote) is { } note)
        {
            state.MarkChanged();
            yield return ShowGenericPopup(GenericPopupModel.Base, note.title, note.description);
        }
    }

    /// <summary>
    /// For note 2.61, a player last seen on 2.60 or 1.99 gets it, and one on 2.61 does not.
    /// </summary>
    private bool ShowReleaseNote(ReleaseNote note) =>
        note.major > _playerLastMajor || (note.major == _playerLastMajor && note.minor > _playerLastMinor);

    private sealed record ReleaseNote(int major, int minor, string title, string description);
}
