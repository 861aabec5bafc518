namespace Vostrel.Game.Runs.Recording;

/// <summary>What the player is told or asked when an activity ends.</summary>
public static class RunPrompts
{
    public static void ShowTooShort(int leastHexes) => MainManager.uiManager.popup.ShowGenericPopup(
        GenericPopupModel.Base,
        "run too short",
        $"You need to run over at least {leastHexes} hexes before you can complete a run.",
        "ok",
        onClose: null,
        allowHideOnClickOutside: true);

    /// <summary>The run waits for the answer, so the question cannot be dismissed.</summary>
    /// <param name="onAnswer">Is told whether the player admits to having used transport.</param>
    public static void AskAboutTransport(Action<bool> onAnswer) => MainManager.uiManager.popup.ShowGenericPopup(
        GenericPopupModel.Base,
        "Woah There",
        "Wow, that was quick! In Vostrel, you can only play by walking or running.\n\n"
            + "Did you use some transportation for this activity? "
            + "(Don't worry, you'll keep your activity this time - we're asking to optimise detection methods)",
        "I was on foot!",
        "Transport used",
        () => onAnswer(false),
        () => onAnswer(true),
        onClose: null,
        allowHideOnClickOutside: false);
}
