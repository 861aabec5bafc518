/*
 * Moves each popup through APPEARING, SHOWING and DISAPPEARING, and back to NOTHING. A request
 * made in NOTHING is presented at once; any other starts the current slide-out and waits in
 * nextPopup, pushing out whichever request waited there. OnFrame applies the animated values and,
 * when a slide has ended, finishes the show or the hide; finishing a hide presents the waiting
 * request. Controller hooks and end callbacks may call back into this class, so the fields are
 * updated before those run.
 */
namespace Vostrel.Game.UI.Popups;

/// <summary>Slides one popup at a time in and out over a dark overlay, and keeps at most one more waiting.</summary>
public sealed class PopupAnimator : Component
{
    public const float POPUP_MOVE_DURATION = 0.4f;

    private const float PARKED_Y = -800;
    private const float OVERLAY_ALPHA = 0.7f;

    private ValueAnimator positionAnimator = null!;
    private ValueAnimator overlayAlphaAnimator = null!;
    private Button background = null!;
    private PopupEndEvent? currentPopupCallback;
    private Request? nextPopup;
    /// <summary>
    /// Counts up from 0, and rejected requests use up an id too. PopupContainer numbers its stories
    /// downwards from -1, so the two kinds do not meet.
    /// </summary>
    private int availablePopupId;
    /// <summary>
    /// Holds the overlay dark while one popup gives way to the next.
    /// </summary>
    private bool transitionBetweenTwo;
    /// <summary>
    /// True from HidePopup until the next OnFrame. It lets Show recognise a request that follows a
    /// hide within the same frame, as when PopupContainer hides first and then shows.
    /// </summary>
    private bool isStartDisappearFrame;

    public PopupContainerState state { get; private set; }

    /// <summary>The popup on screen, also while it slides in or out.</summary>
    public PopupView? currentPopup { get; private set; }

    public PopupController? currentController { get; private set; }
    /// <summary>
    /// Keeps its value after the popup has gone, so compare it only while showingPopup is true.
    /// </summary>
    public int currentPopupId { get; private set; }
    public int? nextPopupId => nextPopup?.Id;
    public bool showingPopup => currentPopup is not null;
    public bool canHideOnBack => currentController?.HideOnBack() ?? false;

    private bool isOpen => state is PopupContainerState.APPEARING or PopupContainerState.SHOWING;

    /// <summary>What a request that never gets on screen reports: the popup that it waited behind.</summary>
    private PopupView? slidingOut => state == PopupContainerState.DISAPPEARING ? currentPopup : null;

    public void Initialize()
    {
        state = PopupContainerState.NOTHING;
        background.Active = false;
        background.Color = background.Color.WithAlpha(0);
        IPhoneXUtility.Stretch(background);
    }

    public int ShowPopup(Template? template, PopupEndEvent? callback) => Show(new Request(availablePopupId++, template, null, callback));

    public int ShowPopup(PopupView? instance, PopupEndEvent? callback) => Show(new Request(availablePopupId++, null, instance, callback));

    /// <summary>Starts the slide-out. The end callback runs now, not when the popup has gone.</summary>
    public void HidePopup()
    {
        if (!isOpen)
            return;

        var view = currentPopup!;
        var callback = currentPopupCallback;
        // Cleared before anything is called, so the callback cannot run twice. A nested HidePopup
        // also finds the state already changed and returns.
        currentPopupCallback = null;

        state = PopupContainerState.DISAPPEARING;
        background.IgnoresPointer = true;
        view.Element.Interactable = false;
        positionAnimator.AnimateTo(PARKED_Y, POPUP_MOVE_DURATION);
        overlayAlphaAnimator.AnimateTo(0, POPUP_MOVE_DURATION);
        transitionBetweenTwo = false;
        isStartDisappearFrame = true;
        // The controller hears of the end first, so a message popup's onClose runs before the end
        // callback.
        currentController!.OnStartHide();
        callback?.Invoke(view, view.result);
    }

    /// <summary>Hides that popup, or drops it while it waits. An id that is over does nothing.</summary>
    public void HidePopup(int id)
    {
        if (showingPopup && id == currentPopupId)
            HidePopup();
        else if (id == nextPopupId)
            DropWaiting(tell: true);
    }

    /// <summary>Forgets the waiting popup, with or without telling its owner.</summary>
    public void DropWaiting(bool tell)
    {
        var dropped = nextPopup;
        // Emptied before Drop, whose callbacks may queue a new popup that must not be wiped out.
        nextPopup = null;
        dropped?.Drop(tell, slidingOut);
    }

    public void ClearCallback() => currentPopupCallback = null;

    public void MoveUp()
    {
        // Ignored during the slide-out, which would otherwise be turned back. A popup 400 high is
        // raised to 200.
        if (isOpen)
            positionAnimator.AnimateTo(currentPopup!.Element.Size.Y / 2, POPUP_MOVE_DURATION);
    }

    public void MoveDown()
    {
        if (isOpen)
            positionAnimator.AnimateTo(0, POPUP_MOVE_DURATION);
    }

    /// <summary>Takes away the overlay alone.</summary>
    public void HidePanel() => background.Active = false;

    protected override Node Build() => new Element
    {
        (background = new Button(OnClickOutsideOfPopup) { Name = "Overlay", Color = Palette.Ink.Darker(0.5f), PressedScale = 1 }),
    }.Stretched();

    protected override void OnCreate()
    {
        positionAnimator = ValueAnimator.Create(Node, PARKED_Y);
        overlayAlphaAnimator = ValueAnimator.Create(Node, 0);
        Initialize();
    }

    protected override void OnFrame()
    {
        // Comes before the early return, so the flag is cleared even when no popup is left.
        isStartDisappearFrame = false;
        if (currentPopup is null)
            return;

        if (positionAnimator.isAnimating)
        {
            currentPopup.Node.Y = positionAnimator.value;
            float alpha = overlayAlphaAnimator.value * OVERLAY_ALPHA;
            // In a hand-over the overlay may only get darker: at 0.7, an animator value of 0.5
            // would give 0.35, but 0.7 is kept. Otherwise it follows the animator.
            background.Color = background.Color.WithAlpha(transitionBetweenTwo ? Math.Max(alpha, background.Color.A) : alpha);
        }
        else if (state == PopupContainerState.DISAPPEARING)
        {
            FinishHide();
        }
        else if (state == PopupContainerState.APPEARING)
        {
            transitionBetweenTwo = false;
            state = PopupContainerState.SHOWING;
            currentController!.OnFinishShow();
        }
    }

    private int Show(Request request)
    {
        // Even a request with nothing to show gets an id, and its end callback runs, so its owner
        // is not left waiting.
        if (request is { Template: null, Instance: null })
        {
            Log.Error("[PopupAnimator] Popup is null");
            request.Drop(tell: true, slidingOut);
            return request.Id;
        }

        if (state == PopupContainerState.NOTHING)
        {
            Present(request);
            return request.Id;
        }

        // Worked out before HidePopup, which changes both the state and the flag.
        bool keepsOverlay = state == PopupContainerState.SHOWING || (state == PopupContainerState.DISAPPEARING && isStartDisappearFrame);
        var replaced = nextPopup;
        // Stored before HidePopup, whose callbacks may ask for yet another popup; that one then
        // replaces this request. If A is shown, B waits and C is requested, A slides out, B is
        // dropped and C waits.
        nextPopup = request;
        HidePopup();
        if (keepsOverlay)
        {
            // Set after HidePopup, which resets it and makes the overlay ignore taps.
            transitionBetweenTwo = true;
            background.IgnoresPointer = false;
        }

        replaced?.Drop(tell: true, slidingOut);
        return request.Id;
    }

    private void Present(Request request)
    {
        var view = request.Instance ?? (PopupView)request.Template!.Instantiate();
        view.Active = background.Active = view.Element.Interactable = true;
        background.IgnoresPointer = false;
        Node.Add(view);
        view.Node.Position = (0, PARKED_Y);

        var controller = view.CreateController();
        (currentPopup, currentController, currentPopupCallback, currentPopupId) = (view, controller, request.Callback, request.Id);
        // Set before the controller's hooks run, so a popup requested from one of them waits
        // instead of being presented on top.
        state = PopupContainerState.APPEARING;
        positionAnimator.SetValue(PARKED_Y);
        positionAnimator.AnimateTo(0, POPUP_MOVE_DURATION);
        overlayAlphaAnimator.AnimateTo(1, POPUP_MOVE_DURATION);

        view.Initialize();
        controller._Inject(this);
        controller.Initialize(view);
        controller.OnStartShow();

        var (bottom, top) = view.HasWhiteOnEdges();
        IPhoneXUtility.AddWhiteBarsIfNecessary(view.Element, bottom, top);
    }

    private void FinishHide()
    {
        // The state stays as it is through the controller's last word, so that a popup it asks for waits like any other.
        var view = currentPopup!;
        // If the hook throws, the fields are still reset; otherwise the state would stay
        // DISAPPEARING and OnFrame would call the hook again each frame.
        try
        {
            currentController!.OnFinishHide();
        }
        finally
        {
            (currentPopup, currentController, state) = (null, null, PopupContainerState.NOTHING);
            background.Active = view.Active = false;
            if (view.DestroyOnHide())
                view.Node.Destroy();
        }

        // Read only after OnFinishHide, which may have queued a popup, and emptied before Present,
        // whose hooks may queue the one after it.
        var next = nextPopup;
        nextPopup = null;
        if (next is null)
            Initialize();
        else
            Present(next);
    }

    private void OnClickOutsideOfPopup()
    {
        // Taps are ignored during any slide, including those of MoveUp and MoveDown.
        if (!positionAnimator.isAnimating)
            currentController?.OnClickOutOfPopup();
    }

    private sealed record Request(int Id, Template? Template, PopupView? Instance, PopupEndEvent? Callback)
    {
        /// <summary>
        /// The instance is destroyed last, so the callbacks can still use it, and it is destroyed
        /// even when nobody is told. With no popup sliding out, the callback gets null and the
        /// result 0.
        /// </summary>
        public void Drop(bool tell, PopupView? slidingOut)
        {
            if (tell)
            {
                Instance?.OnDropped();
                Callback?.Invoke(slidingOut, slidingOut?.result ?? 0);
            }

            Instance?.Node.Destroy();
        }
    }
}
