namespace Vostrel.Game.Runs.Linking;

/// <summary>Leads from an invitation through sign-up to the link with the outside service, or asks about other services.</summary>
public sealed class StravaConnectPopupStory : VostrelObject
{
    /// <summary>Seconds between one popup's end and the next.</summary>
    private const float PAUSE = 0.1f;

    private Action? _callback;

    private static PopupContainer Popups => uiManager.foregroundPopup;

    public void Execute(Action? callback)
    {
        _callback = callback;
        Introduce();
    }

    /// <summary>Shows a step and goes on with its answer. A step dropped before it showed was never answered: the story ends.</summary>
    private void Show(Template template, Action<int> next)
    {
        // A popup dropped while it waited is told of the one that was sliding out, whose answer is not this one's.
        int? id = null;
        id = Popups.ShowPopup(template, (_, result) =>
        {
            if (id == Popups.animator.currentPopupId)
                DoAfterDelay(PAUSE, () => next(result));
            else
                End();
        });
    }

    private static string ServiceName(int answer) => answer switch
    {
        1 => "Nike",
        2 => "Run_Keeper",
        3 => "Fitbit",
        _ => "Other",
    };

    private void Introduce() => Popups.ShowGenericPopup(
        GenericPopupModel.Base,
        "Connect with strava",
        "Future Strava runs and walks will be imported to Vostrel and contribute to your empire. "
            + "Create a Vostrel account and connect with Strava to get started.",
        "No thanks!",
        "Connect to strava",
        () => Show(store.thirdPartyPollPopup, HandlePollAnswer),
        SignUp,
        onClose: null,
        allowHideOnClickOutside: true);

    private void SignUp()
    {
        Analytics.Track("Start_Connect_To_Strava_Flow");
        Show(store.signupLogin, result =>
        {
            if (result == 0)
                Introduce();
            else
                Show(store.privacyPolicyPopup, _ => Popups.ShowPopup(store.connectStravaPopup, (_, _) => End()));
        });
    }

    private void HandlePollAnswer(int answer)
    {
        if (answer == 0)
        {
            End();
            return;
        }

        Analytics.Track("Request_Third_Party", new() { ["Third_Party"] = ServiceName(answer) });
        Popups.ShowGenericPopup(
            GenericPopupModel.Base,
            "Coming soon",
            "Thanks for letting us know. We'd love to offer an integration for this in the future.",
            "Ok, got it",
            End,
            allowHideOnClickOutside: true);
    }

    private void End() => _callback?.Invoke();
}
