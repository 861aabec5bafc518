/*
 * Lets the player order goods from a generator by dragging them down onto its hex. Initialize
 * lists the goods and fills the queue; from then on UpdateView refreshes the boost and the upgrade
 * button, and rebuilds the cards only when the order in progress has moved to another rank. The
 * output views report taps and drags here: HandleOutOfStartDrag decides whether a good can be
 * ordered, and HandleEndDrag checks again before it places the order. Clicks on the cards come
 * back through ResetView, the callback given to the delegate.
 */
namespace Vostrel.Game.Settlement.Inspectors.Production;

/// <summary>A generator's panel: its goods above the hex, to be dragged down onto it, and its queue below.</summary>
public sealed class GeneratorMapInspectorView : DropSiteInspectorView
{
    private const int OUTPUTS_PER_LINE = 4;

    /// <summary>A good is listed this many levels before it is unlocked.</summary>
    private const int PREVIEW_LEVELS = 2;

    private const int SHINE_COUNT = 2;

    /// <summary>The latest inspector.</summary>
    public static GeneratorMapInspectorView? tutorial;

    /// <summary>The places of the listed goods.</summary>
    public readonly List<Element> outputContainer = [];

    /// <summary>The middle of the hex.</summary>
    public Element target = null!;

    private readonly GeneratorQueueView _queue = new();
    private Grid _outputGrid = null!;
    private Label indicationText = null!;
    private Element requirementGO = null!;
    private Element requirementContainer = null!;
    private IconLabel _productionTime = null!;
    private Label _dragHint = null!;
    private Element belowHeaderGO = null!;
    private HeaderButton upgradeButton = null!;
    private Element upgradeShineGO = null!;
    private GeneratorBuildingModel _generator = null!;
    /// <summary>
    /// The rank that RefreshOrderOfLastInProgress saw last. It starts at 0, so the first check
    /// reports a change unless the first slot is the one at work.
    /// </summary>
    private int cacheLastRankOfOrderInProgress;

    public GeneratorBuildingInfo Info { get; private set; } = null!;

    private static WorldState world => state.worldState;

    /// <summary>
    /// Rebuilds every card, and serves as the delegate's callback after a click that went ahead. A
    /// red message gives way to the drag hint, but requirements on display are left alone.
    /// </summary>
    public void ResetView()
    {
        nameText.Text = Info.name.ToUpperInvariant();
        _queue.ShowOrders(Info, _generator, new GeneratorDelegate(hex, ResetView));
        if (indicationText.Active)
        {
            HideIndication();
        }
    }

    /// <summary>
    /// A tap never orders anything. It shows what the good needs, or opens the upgrade popup when
    /// the generator's level is too low for it.
    /// </summary>
    public void HandleTap(ResourceType type)
    {
        if (Info.CanGenerateAtLevel(type, _generator.level))
        {
            ShowRequirements(type);
        }
        else
        {
            HandleUpgrade();
        }
    }

    /// <summary>Whether the good can be ordered. If not, tells the player why, or offers the remedy.</summary>
    public bool HandleOutOfStartDrag(ResourceType type)
    {
        // Comes first so that a refusal below can still put its own message in place of the
        // requirements.
        ShowRequirements(type);
        if (world.CanQueueGeneratorOrder(hex.x, hex.y, type, out var reason))
        {
            return true;
        }

        HandleDragOutArea();
        switch (reason)
        {
            case NoQueueReason.UPGRADE_REQUIRED:
                HandleUpgrade();
                break;
            case NoQueueReason.LACK_OF_RESOURCE:
                OfferMissingInputs(type);
                break;
            case NoQueueReason.NO_EMPTY_SLOT:
                ShowIndication("no production slots available");
                break;
            case NoQueueReason.LOCKED:
                ShowIndication("Resource not yet unlocked");
                break;
            default:
                ShowIndication("Can't queue this production");
                break;
        }

        return false;
    }

    public void HandleEndDrag(ResourceType type, bool inBounds)
    {
        // The answer given at the start of the drag is not relied on, since the stock or the slots
        // may have changed while the good was held.
        if (inBounds && world.CanQueueGeneratorOrder(hex.x, hex.y, type, out _))
        {
            Queue(type);
            audioManager.PlaySound(Audios.audios.queueOrderClip);
            Map.map.Shine(hex.x, hex.y, SHINE_COUNT);
            // Drawn once more after the order, so that the held amounts are read afresh.
            ShowRequirements(type);
        }

        HandleDragOutArea();
    }

    /// <summary>
    /// The type must be one of the generator's outputs, as the lookup is not checked for null. A
    /// good without inputs shows the drag hint in place of the list and the time.
    /// </summary>
    public void ShowRequirements(ResourceType type)
    {
        var output = Info.GetOutputInfo(type)!;
        ShowOnly(output.noInput ? _dragHint : requirementGO);
        _productionTime.Label.Text = TimerUtility.TimerText(output.productionDuration);
        // This method runs on taps and drags alike, so the old entries have to go or the list
        // would grow each time.
        requirementContainer.DestroyChildren();
        foreach (var (input, needed) in output.requirements)
        {
            int held = state.ecoState.GetResource(input);
            // Holding 3 of 5 needed reads "3/5" in red; 5 of 5 is enough and reads in ink.
            var style = TextStyle.Strong with { Color = held >= needed ? Palette.Ink : Palette.Red };
            requirementContainer.Add(new IconLabel(EconomyResources.GetResource(input).icon, $"{held}/{needed}", style, iconSize: 22));
        }
    }

    protected override Node Build()
    {
        var bubble = new InspectorBubble(width: 300)
        {
            new Row
            {
                // The hint, the red message and the requirements share this parent because
                // ShowOnly finds what to hide among the siblings of the message it shows.
                new Element
                {
                    (_dragHint = new Paragraph("Drag a good down onto the building", TextStyle.Caption)),
                    (indicationText = new Paragraph("", TextStyle.Strong with { Color = Palette.Red })),
                    (requirementGO = new Column(spacing: 0)
                    {
                        (requirementContainer = new Row()),
                        (_productionTime = new IconLabel(store.clockSprite, "", TextStyle.Caption, iconSize: 14)),
                    }),
                }.Sized(null, 40).Growing(),
                (belowHeaderGO = new Element
                {
                    (upgradeButton = new HeaderButton("UPGRADE", Palette.Stone, HandleUpgrade)),
                    (upgradeShineGO = new Picture(SpriteLibrary.Get("sparkle"), 20) { Color = Palette.Coin }.At(Anchor.TopRight, 5, 7)),
                }),
            },
            (_outputGrid = new Grid(OUTPUTS_PER_LINE, spacing: 4, Align.Center) { Margin = (32, 0) }),
        };
        AddTools(bubble);
        AddTray(bubble, _queue.Element);
        target = AddTarget(bubble);
        return bubble;
    }

    protected override void Initialize()
    {
        tutorial = this;
        (Info, _generator) = ((GeneratorBuildingInfo)Building, (GeneratorBuildingModel)Site.buildingModel!);
        moveButton.Active = infoButton.Active = !uiManager.isInTutorial;
        belowHeaderGO.Active = _generator.level < Info.GetMaxLevel() && !uiManager.isInTutorial;
        if (!uiManager.isInTutorial)
        {
            AddSteppers();
        }

        ListOutputs();
        // Build hides none of the three messages, so this leaves just the drag hint on show.
        HideIndication();
        ResetView();
        // Fills in the boost and the upgrade button right away instead of on the next frame.
        UpdateView();
    }

    protected override void UpdateView()
    {
        _queue.ShowBoost(_generator);
        upgradeShineGO.Active = world.CanUpgradeGenerator(hex.x, hex.y);
        upgradeButton.SetColor(upgradeShineGO.Active ? Palette.Green : Palette.Stone);
        // Catches a change of the order at work that no click brought about, such as one that
        // finished with time.
        if (RefreshOrderOfLastInProgress())
        {
            ResetView();
        }
    }

    /// <summary>
    /// Two levels are at play: the one from levelState decides which goods are listed or locked,
    /// the generator's own level which ones need an upgrade. A good with unlockLevel 7 is listed
    /// from level 5, stays locked until 7, and drops out on reaching its depreciationLevel.
    /// </summary>
    private void ListOutputs()
    {
        int level = state.levelState.GetLevel();
        var listed = Info.outputs
            .Select(output => EconomyResources.GetResource(output.resourceType))
            .Where(good => level < good.depreciationLevel && level >= good.unlockLevel - PREVIEW_LEVELS);
        foreach (var good in listed)
        {
            var output = _outputGrid.AddView(new GeneratorOutputView(this, good.type));
            // Setup writes to elements that Build creates, so the view has to be added first. The
            // container is still empty for the first good listed, which marks that one for the
            // tutorial.
            output.Setup(!Info.CanGenerateAtLevel(good.type, _generator.level), level < good.unlockLevel, outputContainer.Count == 0);
            outputContainer.Add(output.Element);
        }
    }

    /// <summary>Whether another slot is at work than when this was last asked.</summary>
    private bool RefreshOrderOfLastInProgress()
    {
        int before = cacheLastRankOfOrderInProgress;
        // Asking also stores the new rank, so a move from rank 0 to 1 is reported once and the
        // next call returns false. With no order in progress the lookup finds nothing and the rank
        // is -1.
        cacheLastRankOfOrderInProgress = _generator.GetOrders().IndexOf(_generator.GetOrderInProgress()!);
        return cacheLastRankOfOrderInProgress != before;
    }

    /// <summary>
    /// A completed purchase places the order as well, so the player need not drag the good again.
    /// Whether or not anything was bought, the drag hint comes back.
    /// </summary>
    private void OfferMissingInputs(ResourceType type) => ItemPurchasePopupController.Show(
        state.ecoState.Missing(Info.GetOutputInfo(type)!.requirements),
        "missing resources",
        "Do you wish to buy the missing resources to start producing?",
        foreground: false,
        GemEventType.resource,
        GemEventID.missing_ingredient,
        bought =>
        {
            if (bought)
            {
                Queue(type);
            }

            HideIndication();
        });

    private void Queue(ResourceType type)
    {
        world.QueueGeneratorOrder(hex.x, hex.y, type);
        Map.map.Bump(hex.x, hex.y);
        // The order can also be placed from the purchase popup, by which time this panel may be
        // gone; then there are no cards left to rebuild.
        if (!IsDestroyed)
        {
            ResetView();
        }
    }

    private void ShowIndication(string text)
    {
        indicationText.Text = text;
        ShowOnly(indicationText);
    }

    private void HideIndication() => ShowOnly(_dragHint);

    /// <summary>
    /// Shows one message and hides its siblings. For a message without a parent the loop has
    /// nothing to visit, and nothing changes.
    /// </summary>
    private void ShowOnly(Element message)
    {
        foreach (var other in message.Parent ?? [])
        {
            other.Active = other == message;
        }
    }

    private void HandleUpgrade() => GeneratorUpgradePopupController.Show(hex.x, hex.y);
}
