/*
 * Runs the opening of one chest, from the roll to the payout. Show fixes the finds and records
 * them as owed before a popup exists, then hands them to a controller whose Open routine walks the
 * view through them, one tap per find. The routine only displays; payment goes through the shared
 * grant once the popup has finished hiding, or when the view is dropped.
 */
namespace Vostrel.Game.Settlement.Treasure;

/// <summary>Opens a chest tap by tap, and hands out its finds once the popup has gone.</summary>
public sealed class ChestOpeningPopupController(ChestInfo chest, IReadOnlyList<ChestRollModel> rewards, OwedGrant grant)
    : PopupController<ChestOpeningPopupView>
{
    // Seconds in which a tap does nothing, so that no find is skipped unseen.
    private const float REVEAL_PAUSE = 0.5f;
    private const float SUMMARY_PAUSE = 1;

    private Routine? _opening;

    /// <summary>Rolls the chest. From here on its finds are owed, whatever becomes of the popup.</summary>
    public static void Show(ChestInfo chest, Action? onEnd)
    {
        var rewards = Roll(chest);
        var grant = OwedGrant.Owe([.. rewards.Select(reward => reward.ToPayout()).OfType<Payout>()]);
        Analytics.TrackScreen("Chest_" + chest.id);

        var popup = store.chestOpeningPopup.Instantiate();
        popup.Setup(new ChestOpeningPopupController(chest, rewards, grant));
        uiManager.foregroundPopup.ShowPopup(popup, (_, _) => onEnd?.Invoke());
    }

    public override void OnStartHide() => StopRoutine(_opening);

    public override void OnFinishHide() => Grant();

    public void Grant() => grant.Pay();

    protected override void Initialize()
    {
        view.ShowClosed(chest);
        _opening = StartRoutine(Open());
        audioManager.PlaySound(Audios.audios.chestDiscoverClip);
    }

    private static List<ChestRollModel> Roll(ChestInfo chest)
    {
        // The first village chest skips Generate, so its three specialists ignore the options, the
        // roll count and the wonder bonuses. The id is tested first, so for other chests
        // IsFirstTime is not called here.
        if (chest.id != Chests.VILLAGE || !LocalSave.save.IsFirstTime(LocalSave.FIRST_VILLAGER_POPUP_COLLECTED))
        {
            return chest.Generate();
        }

        ResourceType[] welcome = [ResourceType.LUMBERJACK, ResourceType.DIGGER, ResourceType.BUREAUCRAT];
        return [.. welcome.Select(specialist => ChestRollModel.Of(specialist, 1))];
    }

    private IEnumerator Open()
    {
        view.chest.SetCardCount(rewards.Count);
        yield return view.WaitForTap();
        audioManager.PlaySound(Audios.audios.chestOpenClip);
        view.chest.Open();
        yield return Wait.Seconds(REVEAL_PAUSE);

        foreach (var (index, reward) in rewards.Index())
        {
            // The draws are alike, so those past the normal count pass for the bonus: with 3
            // normal draws and 4 finds, only index 3.
            view.ShowRewardItem(reward, isBonus: index >= chest.NormalRollCount);
            yield return Wait.Seconds(REVEAL_PAUSE);
            yield return view.WaitForTap();
            audioManager.PlaySound(Audios.audios.chestRiseClip);
            // Drops only after the tap, so with three finds the counter reads 3, 2, 1, 0.
            view.chest.SetCardCount(rewards.Count - index - 1);
            view.chest.Next();
        }

        view.ShowSummary(rewards);
        yield return Wait.Seconds(SUMMARY_PAUSE);
        yield return view.WaitForTap();
        End();
    }
}
