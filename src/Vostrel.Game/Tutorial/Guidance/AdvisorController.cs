namespace Vostrel.Game.Tutorial.Guidance;

/// <summary>The advisor's speech bubble, and the guides that steer the player's hand: a tap area, a drag hint and a shade.</summary>
public sealed class AdvisorController : VostrelObject
{
    /// <summary>Canvas units below the top.</summary>
    private const float BUBBLE_POSITION = 50;

    private readonly AdvisorView view;
    private readonly TapListener tapListener;
    private readonly DragListener dragListener;
    private ShowOverlayAndHighlightElement? highlightElementHelper;
    private Action? okCallback;
    private bool singleUse;
    private bool useTapListener;
    private int currentAdvisorId;

    public AdvisorController(Node parent)
    {
        view = store.advisor.Instantiate(parent);
        view.Initialize();
        view.onClick += HandleOkClick;
        tapListener = store.tapListener.Instantiate(parent);
        tapListener.onTap += HandleTapListenerClick;
        dragListener = store.dragListener.Instantiate(parent);
        tapListener.Active = dragListener.Active = false;
    }

    /// <summary>Says the text, if there is one, and waits for a tap.</summary>
    /// <remarks>The four numbers are the shares of the canvas cut from the tap area: left, right, bottom and top.</remarks>
    /// <returns>An id for <see cref="Hide(int)"/>.</returns>
    public int ShowAdvice(string? text, Action? okCallback, float minx, float maxx, float miny, float maxy)
    {
        dragListener.Active = false;
        SetAdvisor(Art.art.smilingAdvisor);
        (this.okCallback, singleUse) = (okCallback, true);
        tapListener.Active = useTapListener = okCallback is not null;
        tapListener.SetTarget(minx, maxx, miny, maxy);
        if ((minx, maxx, miny, maxy) == (0, 0, 0, 0))
        {
            tapListener.ShowPointer();
        }
        else
        {
            tapListener.HidePointer();
        }

        Raise(view, tapListener);
        view.HideButton();
        SetPosition(BUBBLE_POSITION);

        // A bubble that shrinks away keeps its last words.
        if (string.IsNullOrEmpty(text))
        {
            view.Hide();
        }
        else
        {
            SetText(text);
            view.Show();
        }

        return ++currentAdvisorId;
    }

    public void ShowDragAdvice(DragListener.IDelegate listener, bool allowDragBelow, Element source, Element target)
    {
        Hide();
        dragListener.Active = true;
        dragListener.Setup(listener, allowDragBelow, source, target);
        Raise(dragListener);
    }

    /// <summary>Swallows every tap until the next advice, or until <see cref="Hide()"/>.</summary>
    public void PreventInput()
    {
        okCallback = null;
        dragListener.Active = false;
        tapListener.Active = true;
        tapListener.SetTarget();
        tapListener.HidePointer();
        Raise(tapListener, view);
    }

    public void Hide()
    {
        if (view.Active)
        {
            view.Hide();
        }

        tapListener.Active = dragListener.Active = useTapListener = false;
    }

    /// <summary>Hides that advice, unless another has taken its place.</summary>
    public void Hide(int advisorId)
    {
        if (advisorId == currentAdvisorId)
        {
            Hide();
        }
    }

    public void SetAdvisor(Sprite sprite) => view.advisorImage.Sprite = sprite;

    public void SetText(string text) => view.advice = text;

    public void SetPosition(float pixels) => view.SetPosition(pixels);

    /// <summary>Lets the current advice's callback answer every tap, and not only the first.</summary>
    public void SetAsMultiUse() => singleUse = false;

    public bool IsVisible() => view.Active;

    public void Destroy() => view.Node.Destroy();

    public void HighlightElement(Element element)
    {
        StopHighlightingElement();
        highlightElementHelper = new ShowOverlayAndHighlightElement(tapListener, uiManager.uiGO, element);
        highlightElementHelper.Execute();
    }

    public void StopHighlightingElement()
    {
        highlightElementHelper?.End();
        highlightElementHelper = null;
    }

    public void HandleTapListenerClick()
    {
        if (useTapListener)
        {
            HandleOkClick();
        }
    }

    /// <summary>Lifts the guides over the panels, but not over a popup, which must stay answerable.</summary>
    private static void Raise(params ReadOnlySpan<Component> guides)
    {
        foreach (var guide in guides)
        {
            guide.Node.BringToFront();
        }

        uiManager.MovePopupsToForeground();
    }

    private void HandleOkClick()
    {
        var callback = okCallback;
        if (singleUse)
        {
            okCallback = null;
        }

        callback?.Invoke();
    }
}
