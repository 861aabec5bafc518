/*
 * Puts a dialog in the place of a rewarded advert and reports how it ended to the listener given
 * to Start. Show either fails at once or opens a card whose progress bar decides, frame by frame,
 * which of two buttons is active, and the pressed button gives the result. The switches for
 * availability and failure can be set from code or from the test suite dialog.
 */
using Vostrel.Engine.Controls;
using Vostrel.Engine.Graphics;
using Vostrel.Engine.Kit;
using Vostrel.Engine.Platform;
using Vostrel.Engine.Scenes;
using Vostrel.Engine.Timing;

namespace Vostrel.Desktop.Services;

/// <summary>Stands in for the advert service: a short card that can be watched to its end or skipped.</summary>
public sealed class PretendAds : IRewardedAds
{
    private const float AdvertSeconds = 5;

    private IRewardedAdListener? _listener;

    /// <summary>While false, there is no advert to show.</summary>
    public bool HasAdverts { get; set; } = true;

    /// <summary>While true, every advert fails to show.</summary>
    public bool Fails { get; set; }

    public void Start(string applicationId, IRewardedAdListener listener) => _listener = listener;

    public void SetUserId(string userId)
    {
    }

    public void Request(string placement)
    {
    }

    public bool IsAvailable(string placement) => HasAdverts;

    public void Show(string placement)
    {
        if (Fails)
        {
            // HasAdverts plays no part here: a caller learns of it from IsAvailable, and Show
            // opens the card even while it is false.
            _listener?.OnShowFailure();
            return;
        }

        var progress = new ProgressBar(Palette.Green);
        var dialog = new SystemDialog(
            "Pretend advert",
            new Picture(SpriteLibrary.Get("walkIcon")) { Height = 110 },
            new Paragraph("Try walking!", TextStyle.Heading),
            new Paragraph("Now with fresh air. Available outside your door."),
            progress);
        var skip = dialog.AddButton("Skip", Palette.Stone.Darker(0.2f), () => _listener?.OnCompletion(rewarded: false));
        var collect = dialog.AddButton("Collect reward", Palette.Green, () => _listener?.OnCompletion(rewarded: true)).Hidden();
        progress.EachFrame(() =>
        {
            // At 60 frames a second each frame adds about 1/300, so the bar fills after 5 seconds
            // of game time.
            progress.Value += GameTime.Delta / AdvertSeconds;
            collect.Active = progress.Value >= 1;
            skip.Active = !collect.Active;
        });
        dialog.Show();
    }

    public void ShowTestSuite()
    {
        var hasAdverts = new Toggle("Has adverts") { IsOn = HasAdverts };
        var fails = new Toggle("Fails to show them") { IsOn = Fails };
        var dialog = new SystemDialog("Advert test suite", hasAdverts, fails);
        // The switches change together and only on Done, as the toggles hold copies until then.
        dialog.AddButton("Done", Palette.Green, () => (HasAdverts, Fails) = (hasAdverts.IsOn, fails.IsOn));
        dialog.Show();
    }
}
