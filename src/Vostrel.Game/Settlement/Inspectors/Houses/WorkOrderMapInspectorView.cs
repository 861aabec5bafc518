/*
 * Lets the player deliver, discard or wait for a settlement's order, and raises the settlement's
 * level after enough deliveries. Initialize fetches the house and its order slot, and
 * ResetWorkOrder fills the panel from them. The crate reports its drag to HandleOutOfStartDrag and
 * HandleEndDrag, which claim the order or offer the missing goods. UpdateView redraws when the
 * slot's order changes and keeps the waiting time current.
 */
namespace Vostrel.Game.Settlement.Inspectors.Houses;

/// <summary>A settlement's panel: its order above the hex, to be dragged down onto it, and its growth below.</summary>
public sealed class WorkOrderMapInspectorView : DropSiteInspectorView
{
    private const float WIDTH = 300;

    /// <summary>The latest inspector.</summary>
    public static WorkOrderMapInspectorView? tutorial;

    public WorkOrderDrag drag = null!;

    private Element rewardGO = null!;
    private Label flavourText = null!;
    private Label coinRewardText = null!;
    private Label expRewardText = null!;
    private Label populationRewardText = null!;
    private Element waitGO = null!;
    private RushBar _wait = null!;
    private Label levelText = null!;
    private ProgressBar progressBar = null!;
    private Label progressText = null!;
    private HeaderButton refreshButton = null!;
    private Element _dragHint = null!;
    private HouseBuildingModel _house = null!;
    /// <summary>
    /// Fetched once for this hex. Its order can change while the panel is open, which is why the
    /// one last shown is remembered separately.
    /// </summary>
    private WorkOrderSlotState _cacheSlot = null!;
    private WorkOrderModel? _shownOrder;

    private static WorkOrderState orders => state.workOrderState;

    /// <summary>
    /// Read from the house's level on each use, so it follows a level-up without being stored.
    /// </summary>
    private int OrdersNeeded => WorkOrders.OrdersToLeaveLevel(_house.level);

    public WorkOrderSlotState GetWorkOrderState() => _cacheSlot;

    public void ResetWorkOrder()
    {
        // Levels are stored from 0 and shown from 1.
        levelText.Text = $"Level {_house.level + 1}";
        progressText.Text = $"{_cacheSlot.orderCount}/{OrdersNeeded}";
        progressBar.Value = (float)_cacheSlot.orderCount / OrdersNeeded;

        // At most one of the two blocks is visible: the wait during a cooldown, or the order while
        // it is in progress or ready. In any other state both are hidden.
        var slotState = _cacheSlot.GetState();
        waitGO.Active = slotState == WorkOrderSlotState.State.COOLDOWN;
        rewardGO.Active = slotState is WorkOrderSlotState.State.IN_PROGRESS or WorkOrderSlotState.State.READY;
        refreshButton.Active = _dragHint.Active = rewardGO.Active;
        // UpdateView compares against this, so it must be set even when the order is null;
        // otherwise the panel would be redrawn on every update.
        _shownOrder = _cacheSlot.order;
        if (_shownOrder is { } order)
        {
            flavourText.Text = order.flavourText;
            coinRewardText.Text = $"+{order.coinReward}";
            expRewardText.Text = $"+{order.expReward}";
            populationRewardText.Text = "+" + PopulationTextUtility.F(order.popReward);
            drag.Show(order);
        }
    }

    public bool HandleOutOfStartDrag()
    {
        if (orders.CanClaimWorkOrder(_cacheSlot.order))
        {
            return true;
        }

        // The hex may have lit up during the first pixels of the drag. After a refusal no further
        // drag calls arrive, so the light has to go out here.
        HandleDragOutArea();
        ShowBuyMissingResource();
        return false;
    }

    public void HandleEndDrag(bool inBounds)
    {
        // Comes before the test, because the light must go out wherever the crate is let go.
        HandleDragOutArea();
        if (!inBounds)
        {
            return;
        }

        // The claim is tried first, and the count rises only if it succeeds. With 3 orders needed,
        // a count of 1 becomes 2 and the panel is refilled; a count of 2 becomes 3, which is no
        // longer below 3, and the level rises.
        if (!orders.ClaimWorkOrder(_cacheSlot))
        {
            ShowBuyMissingResource();
        }
        else if (++_cacheSlot.orderCount < OrdersNeeded)
        {
            audioManager.PlaySound(Audios.audios.celebrationButtonPressClip);
            ResetWorkOrder();
        }
        else
        {
            RaiseLevel();
        }
    }

    protected override Node Build()
    {
        var bubble = new InspectorBubble(width: WIDTH)
        {
            (rewardGO = new Column(spacing: 6)
            {
                (flavourText = new Paragraph("", TextStyle.Body with { Size = 12 })),
                new Row { (drag = new WorkOrderDrag(this)) },
                new Row(spacing: 10)
                {
                    Reward(Art.art.coinIcon, out coinRewardText),
                    Reward(Art.art.experience, out expRewardText),
                    Reward(Art.art.popIcon, out populationRewardText),
                },
            }),
            (waitGO = new Column(spacing: 6)
            {
                new Paragraph("A new request is on its way"),
                (_wait = new RushBar("SKIP", HandleAccelerateClick)),
            }),
        };
        bubble.AddTool(SpriteLibrary.Get("editIcon"), HandleEditName).Named("Rename");
        // Assigns nameText, so it must run before the line below that sets Plain on it.
        AddTools(bubble);
        AddTray(bubble, BuildGrowthTray());
        // Needs the drag, which the bubble's contents above have created.
        drag.targetTransform = AddTarget(bubble);
        nameText.Plain = true;
        return bubble;
    }

    protected override void Initialize()
    {
        tutorial = this;
        // House and slot must be in place before ResetWorkOrder and ResetName, which read them
        // without a check.
        _house = (HouseBuildingModel)Site.buildingModel!;
        _cacheSlot = orders.BuildingPositionToWorkOrderSlot(hex.x, hex.y);
        AddSteppers();
        ResetWorkOrder();
        ResetName();
    }

    protected override void UpdateView()
    {
        // A new order arrives when the wait is over, and when the old one's goods leave play.
        if (_cacheSlot.order != _shownOrder)
        {
            ResetWorkOrder();
        }

        if (waitGO.Active)
        {
            // Held at 0 once the moment has passed, so that neither the bar nor the price is given
            // a negative time. The price is worked out anew from what is left.
            int left = Math.Max(_cacheSlot.newOrderAt - seconds, 0);
            _wait.ShowTime(left, WorkOrders.WORK_ORDER_REFRESH_DURATION);
            _wait.ShowCost(WorkOrderState.CostForRefreshDuration(left));
        }

        // Makes way for the celebration of the player's new level.
        if (state.levelState.BehindOnInspectedLevel())
        {
            state.uiState.DeselectHex();
        }
    }

    private static IconLabel Reward(Sprite icon, out Label amount)
    {
        var reward = new IconLabel(icon, "", TextStyle.Strong);
        amount = reward.Label;
        return reward;
    }

    private Card BuildGrowthTray() => new Card
    {
        (_dragHint = new Paragraph("Drag the goods down onto the settlement", TextStyle.Caption)),
        new Row
        {
            (levelText = new Label(TextStyle.Amount)),
            (progressBar = new ProgressBar(Palette.Green, height: 20)).Growing()
                .Holding(progressText = new Label(TextStyle.Outlined with { Size = 12 })),
            (refreshButton = new HeaderButton(SpriteLibrary.Get("trashIcon"), Palette.Red, HandleRefreshClick).Named("Discard")),
        },
    }.Sized(WIDTH, null);

    private void ResetName() => nameText.Text = _house.Name;

    private void RaiseLevel()
    {
        // The count belongs to the level being left, so the next one starts from 0. The hex is
        // reset last, when the house already has its new level.
        _cacheSlot.orderCount = 0;
        state.uiState.DeselectHex();
        _house.level++;
        state.worldState.ResetHex(hex.x, hex.y);
    }

    private void ShowBuyMissingResource()
    {
        // The slot can be without an order, and then there is nothing to offer. Otherwise the
        // popup gets what Missing returns for the order's requirements, not the requirements
        // themselves.
        if (_cacheSlot.order is { } order)
        {
            ItemPurchasePopupController.Show(
                state.ecoState.Missing(order.requirements.Select(wanted => new ResourceAmount(wanted.type, wanted.count))),
                "Missing resources",
                "Do you wish to buy the missing resources?",
                foreground: true,
                GemEventType.resource,
                GemEventID.resources,
                null);
        }
    }

    /// <summary>
    /// The popup's callback reads the name from the house again, so the open panel can show a new
    /// one.
    /// </summary>
    private void HandleEditName() => uiManager.popup.ShowPopup(store.nameSettlementPopup, (_, _) => ResetName());

    private void HandleAccelerateClick() => orders.AccelerateRefresh(_cacheSlot);

    /// <summary>
    /// Nothing is discarded until the right button is pressed. The callback is tied to the slot
    /// held when the popup opens, so it still reaches that slot if the panel has closed meanwhile.
    /// </summary>
    private void HandleRefreshClick() => uiManager.foregroundPopup.ShowGenericPopup(
        GenericPopupModel.Base,
        "Discard request",
        "Not interested in this request? You can discard it and wait for a new one (time: "
            + TimerUtility.TimerTextNoZero(WorkOrders.WORK_ORDER_REFRESH_DURATION) + ")",
        "cancel",
        "discard",
        leftButtonCallback: null,
        rightButtonCallback: _cacheSlot.Refresh,
        onClose: null,
        allowHideOnClickOutside: true);
}
