/*
 * Gives each of the four buttons its own answer code. A click stores that code in the view's
 * result and only then ends the popup, so the result is in place when it closes.
 */
namespace Vostrel.Game.Tutorial.Prompts;

/// <summary>Ends the poll with the pressed answer as its result.</summary>
public sealed class ThirdPartyPollPopupController : PopupController<ThirdPartyPollPopupView>
{
    protected override void Initialize()
    {
        view.nikeButton.onClick += () => Answer(ThirdPartyPollPopupView.NIKE);
        view.runKeeperButton.onClick += () => Answer(ThirdPartyPollPopupView.RUN_KEEPER);
        view.fitbitButton.onClick += () => Answer(ThirdPartyPollPopupView.FITBIT);
        view.noneButton.onClick += () => Answer(ThirdPartyPollPopupView.NONE);
    }

    private void Answer(int result)
    {
        view.result = result;
        End();
    }
}
