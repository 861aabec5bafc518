/*
 * Looks up the platform's share sheet once, in Init, and forwards requests to it; where there is
 * none, Init logs a warning but still reports completion, and Share does nothing.
 */
namespace Vostrel.Game.Frame.Devices;

/// <summary>Opens the device's share sheet.</summary>
public sealed class ShareManager : BaseManager
{
    private IShareSheet? share;

    public override void Init(Action onInit)
    {
        share = Services.Find<IShareSheet>();
        if (share is null)
        {
            Log.Warning("[ShareManager] The main object lacks the native share component");
        }

        onInit();
    }

    public void Share(string? text, string? imagePath, string? link, string? subject) => share?.Share(text, imagePath, link, subject);
}
