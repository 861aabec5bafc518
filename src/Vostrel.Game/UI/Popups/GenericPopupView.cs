/*
 * Shows a message with one or two buttons, and closes itself through the animator that Setup
 * receives. Build creates three hidden buttons; after Setup, the caller picks the middle one with
 * SetButton or the outer two with SetButtons. A press hides the popup, which makes the controller
 * run onClose, and then runs the button's own callback. A popup that is dropped while it waits
 * never reaches its controller's hooks, so OnDropped runs onClose instead.
 */
namespace Vostrel.Game.UI.Popups;

/// <summary>A title, a text, perhaps a picture, and one or two buttons.</summary>
public sealed class GenericPopupView : PopupView
{
    private Box headerGraphic = null!;
    private Label titleText = null!;
    private Label mainText = null!;
    private Picture icon = null!;
    private HeaderButton leftButton = null!;
    private HeaderButton middleButton = null!;
    private HeaderButton rightButton = null!;
    private PopupAnimator? animator;

    /// <summary>
    /// Read by the controller for both the tap outside and the back key.
    /// </summary>
    public bool allowHideOnClickOutside { get; private set; }

    /// <summary>Runs however the popup ends, and before the pressed button's own callback.</summary>
    public Action? onClose { get; private set; }

    /// <summary>Keeps the popup above all others.</summary>
    public bool isCrashPopup { get; init; }

    public override PopupController CreateController() => new GenericPopupController();

    public override void OnDropped() => onClose?.Invoke();

    public void Setup(PopupAnimator owner, GenericPopupModel model, string title, string text, Action? closed, bool dismissible)
    {
        (animator, onClose, allowHideOnClickOutside) = (owner, closed, dismissible);
        headerGraphic.Color = model.headerColor;
        titleText.Color = Palette.TextOn(model.headerColor);
        titleText.Text = title.ToUpperInvariant();
        mainText.Text = text;
        icon.Sprite = model.icon;
        icon.Active = model.icon is not null;
        // Without defined colours the buttons keep those from Build: blue on the left, green in
        // the middle and on the right.
        if (!model.buttonColorDefined)
            return;

        middleButton.SetColor(model.buttonColor1);
        leftButton.SetColor(model.buttonColor1);

        // No preset has a second colour, and a clear button could not be found.
        if (model.buttonColor2.A > 0)
            rightButton.SetColor(model.buttonColor2);
    }

    public void SetButton(string caption, Action? callback) => Offer(middleButton, caption, callback);

    public void SetButtons(string left, string right, Action? leftCallback, Action? rightCallback)
    {
        Offer(leftButton, left, leftCallback);
        Offer(rightButton, right, rightCallback);
    }

    protected override Node Build()
    {
        var sheet = new Sheet
        {
            (icon = new Picture { Height = 120 }),
            new ScrollView { (mainText = new Paragraph { MinHeight = 40 }) },
            new Row(justify: Align.Stretch)
            {
                (leftButton = new HeaderButton(Palette.Blue).Hidden()),
                (middleButton = new HeaderButton(Palette.Green) { MaxWidth = 200 }.Hidden()),
                (rightButton = new HeaderButton(Palette.Green).Hidden()),
            },
        };
        (headerGraphic, titleText) = (sheet.Band, sheet.Title);
        _ = new TextSizeGroup(leftButton.text, rightButton.text);
        return sheet;
    }

    protected override void OnFrame()
    {
        // Repeated every frame, since a popup added later could otherwise cover this one.
        if (isCrashPopup)
            Node.BringToFront();
    }

    private void Offer(HeaderButton button, string caption, Action? callback)
    {
        button.Active = true;
        button.text.Text = caption.ToUpperInvariant();
        // This adds a handler and replaces none, so offer each button once per view; a second call
        // would leave both callbacks running on one press.
        button.onClick += () =>
        {
            // Fails both when Setup has not run and when the animator is destroyed. The popup then
            // stays, but the callback below still runs.
            if (animator is { IsDestroyed: false })
                animator.HidePopup();
            else
                Log.Warning("[GenericPopupView] Missing reference to popup container");
            callback?.Invoke();
        };
    }
}
