/*
 * Keeps a row of views in step with the villager queue and passes the player's answers back to it.
 * GenerateMissing adds views for newcomers, both at the start and whenever the queue raises
 * onAddVillager. An accepted choice removes the villager from the queue first, after which
 * MoveToNext removes the view and moves the others up. With no views left, the countdown villager
 * takes the front and the same handlers summon instead of answering.
 */
using R3;

namespace Vostrel.Game.Settlement.Visits;

/// <summary>Brings the villagers forward one by one, and the herald when nobody waits.</summary>
public sealed class VillagerPopupController : PopupController<VillagerPopupView>
{
    /// <summary>Seconds by which each villager sets off after the one in front.</summary>
    private const float STAGGER = 0.1f;

    private const float ARROW_DISTANCE = 10;
    private const float ARROW_SIZE = 2;

    /// <summary>
    /// The index is the rank in the hall, and each view stands for the queue's villager at the same
    /// index.
    /// </summary>
    private readonly List<VillagerView> _villagers = [];
    /// <summary>
    /// This model never enters the queue, and is recognised by reference when the buttons are set
    /// up.
    /// </summary>
    private readonly VillagerModel _countdownVillagerModel = new() { id = Villagers.COUNTDOWN };
    private readonly VillagerState _queue = state.villagerState;
    private VillagerView? _countdownVillagerView;
    private bool _tutorialArrowShown;

    public override bool HideOnBack() => true;

    /// <summary>
    /// The queue outlives the popup, so a handler left on it would go on creating views for a
    /// closed hall.
    /// </summary>
    public override void OnStartHide() => _queue.onAddVillager -= GenerateMissing;

    protected override void Initialize()
    {
        view.closeButton.onClick += HandleCloseClick;
        view.gemButton.onClick += HandleGemButtonClick;
        view.leftChoice.button.onClick += HandleLeftChoice;
        view.gemChoiceButton.onClick += HandleLeftChoice;
        view.rightChoice.button.onClick += HandleRightChoice;
        view.adChoiceButton.onClick += HandleRightChoice;
        view.gemChoiceText.Text = $"{CountdownVillagerInfo.GemCost}";

        // The villagers already waiting are placed before the subscription; from then on the event
        // reports each newcomer.
        GenerateMissing();
        _queue.onAddVillager += GenerateMissing;
        state.gemState.gemObserver.Subscribe(gems => view.gemText.Text = NumberUtility.F(gems)).AddTo(view);
        state.uiState.DeselectHex();
        Analytics.TrackScreen("Subjects");
    }

    private void GenerateMissing()
    {
        // Skipping as many as there are views leaves the newcomers: with 2 views and 3 in the
        // queue, only the third is created. This holds because villagers join at the back and
        // leave from the front together with their view.
        foreach (var model in _queue.GetVillagers().Skip(_villagers.Count))
        {
            _villagers.Add(CreateView(model));
            MoveToPlace(_villagers.Count - 1);
        }

        GenerateOrMoveCountdownVillager();
    }

    private void GenerateOrMoveCountdownVillager()
    {
        view.gemButton.Active = _villagers.Count == 0;
        // Someone waits, so the herald walks off. Clearing the field lets a new one be created the
        // next time the hall empties.
        if (_villagers.Count > 0)
        {
            _countdownVillagerView?.Kill(VillagerPopupView.villagerEndPosition);
            _countdownVillagerView = null;
            return;
        }

        _countdownVillagerView ??= CreateView(_countdownVillagerModel);
        MoveVillagerToFront(_countdownVillagerView);
        Analytics.TrackScreen("Summon_Villager");
        PointTheWayOut();
    }

    /// <summary>
    /// Marks the close button at most once per popup, when the hall is empty after FTUE_5 has
    /// arrived and the VILLAGERS_MET flag is still missing.
    /// </summary>
    private void PointTheWayOut()
    {
        if (!_tutorialArrowShown
            && !state.accountState.HasTutorialFlag(TutorialFlags.VILLAGERS_MET)
            && _queue.GetHistory().Any(villager => villager.id == Villagers.FTUE_5))
        {
            _tutorialArrowShown = true;
            TutorialArrow.CreateTutorialArrow(view.closeButton, -Vector2.UnitY, ARROW_DISTANCE, ARROW_SIZE);
        }
    }

    private VillagerView CreateView(VillagerModel model) =>
        VillagerView.Create(view.villagerContainer, model, VillagerPopupView.villagerStartPosition);

    private void MoveToPlace(int rank)
    {
        if (rank == 0)
        {
            MoveVillagerToFront(_villagers[0]);
        }
        else
        {
            // Rank 3 sets off 0.3 seconds after the front. The null text keeps the villager small
            // and silent.
            _villagers[rank].Move(VillagerPopupView.GetVillagerPosition(rank), null, STAGGER * rank);
        }
    }

    private void MoveVillagerToFront(VillagerView villager)
    {
        // The answers are drawn together with the line: a reward that lands during the fade would change what they are about.
        var model = villager.Model;
        var (left, right) = (model.LeftChoice(), model.RightChoice());
        villager.Move(VillagerPopupView.GetVillagerPosition(0), model.GetDialogue(), 0);

        // With no answer on them, the buttons cannot pass the previous villager's choice to the
        // queue while they fade.
        view.leftChoice.Withdraw();
        view.rightChoice.Withdraw();
        view.HideButtons(() =>
        {
            bool summoning = model == _countdownVillagerModel;
            if (!summoning)
            {
                view.leftChoice.Setup(left);
                view.rightChoice.Setup(right);
            }

            // The ad count goes over as a method and not as a number, so the view can ask again as
            // time passes.
            view.ShowButtons(summoning, state.adState.NextVillagerAdAt(), state.adState.RemainingVillagerAd);
        });
    }

    /// <summary>Answers the villager in front, or summons by gems when nobody waits.</summary>
    private void HandleLeftChoice() => Choose(view.leftChoice, _queue.ChooseLeft, _countdownVillagerModel.LeftChoice);

    /// <summary>Answers the villager in front, or summons by an advert when nobody waits.</summary>
    private void HandleRightChoice() => Choose(view.rightChoice, _queue.ChooseRight, _countdownVillagerModel.RightChoice);

    private void Choose(VillagerChoiceView answer, Func<VillagerChoice, bool> choose, Func<VillagerChoice> summon)
    {
        // A click during a fade is dropped, as the buttons may belong to a villager who is
        // leaving.
        if (view.AnimatingButtons)
        {
            return;
        }

        if (_villagers.Count == 0)
        {
            // The result is not needed: any villager that this adds to the queue appears through
            // onAddVillager.
            summon().Choose(state);
        }
        else if (answer.Choice is { } shown && choose(shown))
        {
            MoveToNext();
        }
    }

    /// <summary>
    /// Runs after the queue has dropped its front, so removing the first view makes the indexes
    /// match again.
    /// </summary>
    private void MoveToNext()
    {
        _villagers[0].Kill(VillagerPopupView.villagerEndPosition);
        _villagers.RemoveAt(0);
        for (int rank = 0; rank < _villagers.Count; rank++)
        {
            MoveToPlace(rank);
        }

        // After the last villager the loop above does nothing, and this call brings the herald in.
        GenerateMissing();
    }

    private void HandleCloseClick()
    {
        state.uiState.DeselectHex();
        End();
    }

    private void HandleGemButtonClick()
    {
        End();
        state.uiState.ShowBuildMenu(showCoins: false);
    }
}
