/*
 * Sends the app's version to the server once in a run and shows a warning if the answer is
 * ClientOutOfDate. Show starts the request on its first call and returns true only after the
 * failure callback has set outOfDate. The flags are static, so instances share them.
 */
namespace Vostrel.Game.Server.Status;

/// <summary>Warns, once in a run of the app, that the server no longer supports this version.</summary>
public sealed class VersionOutOfDateScreen : PeriodUIScreen
{
    private static bool hasChecked;
    private static bool outOfDate;
    private static bool popupShown;

    public override float Period() => 0;

    public override bool Show(bool isOpening)
    {
        CheckClientVersion();
        return outOfDate && !popupShown;
    }

    public override IEnumerator Run()
    {
        popupShown = true;
        yield return ShowGenericPopup(
            GenericPopupModel.Base,
            "Version Error",
            "You are currently running an unsupported version of the app. Please update in order to avoid unexpected behaviour");
    }

    private static void CheckClientVersion()
    {
        if (!hasChecked)
        {
            // Set before the request goes out, so a failed check is not repeated.
            hasChecked = true;
            VersionResource.Verify(
                mainManager, Consts.versionString, null, error => outOfDate = error.type == APIError.Type.ClientOutOfDate);
        }
    }
}
