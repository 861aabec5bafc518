/*
 * Shows the policy text in a scroll view above two buttons, one that glides to the end and one
 * that accepts. OnFrame moves a running glide and then recolours both buttons from AtTheBottom,
 * which the two click handlers also check before they act.
 */
namespace Vostrel.Game.UI.Privacy;

/// <summary>The whole privacy policy, which can be accepted only at its end. Nothing opens it at present.</summary>
public sealed class PrivacyPolicyFullPopupView : VostrelBehaviour
{
    public const float SCROLL_DURATION = 1;
    public const string PRIVACY_POLICY_ACCEPTED = "PRIVACY_POLICY_ACCEPTED";

    private const float BOTTOM_SHARE = 0.1f;

    private ScrollView scroll = null!;
    private HeaderButton scrollToBottomButton = null!;
    private HeaderButton confirmButton = null!;
    private float _scrollUntil;
    private float _scrollFrom;

    /// <summary>
    /// The position falls to 0 at the end, so the last tenth counts as the bottom. A text that fits
    /// without scrolling has a range of 0 and counts as read at once.
    /// </summary>
    public bool AtTheBottom => scroll.Range == 0 || scroll.NormalizedPosition < BOTTOM_SHARE;

    protected override Node Build() => new Sheet("PRIVACY POLICY", Palette.Blue)
    {
        (scroll = new ScrollView { new Paragraph(AssetFiles.ReadText("words/privacyPolicy.txt"), align: Align.Start).Margined((6, 0)) }),
        new Row(justify: Align.Stretch)
        {
            (scrollToBottomButton = new HeaderButton("TO THE END", Palette.Green, HandleScrollToBottomClick)),
            (confirmButton = new HeaderButton("ACCEPT", Palette.Stone, HandleConfirmClick)),
        },
    };

    protected override void OnFrame()
    {
        // The share of time left scales the starting position: from 0.8, with half a second to go,
        // it stands at 0.4.
        if (GameTime.Now < _scrollUntil)
            scroll.NormalizedPosition = (_scrollUntil - GameTime.Now) / SCROLL_DURATION * _scrollFrom;

        confirmButton.SetColor(AtTheBottom ? Palette.Green : Palette.Stone);
        scrollToBottomButton.SetColor(AtTheBottom ? Palette.Stone : Palette.Green);
    }

    private void HandleScrollToBottomClick()
    {
        if (!AtTheBottom)
            (_scrollFrom, _scrollUntil) = (scroll.NormalizedPosition, GameTime.Now + SCROLL_DURATION);
    }

    private void HandleConfirmClick()
    {
        // The stone colour does not disable the button, so an early click has to be turned away
        // here.
        if (!AtTheBottom)
            return;

        Node.Destroy();
        Preferences.SetInt(PRIVACY_POLICY_ACCEPTED, 1);
    }
}
