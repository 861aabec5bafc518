/*
 * Builds a fixed sheet of three safety tips above a single button. It wires no click here: the
 * button is only assigned to the inherited doneButton2.
 */
namespace Vostrel.Game.UI.Footer;

/// <summary>A word of care before the player's very first activity.</summary>
public sealed class SafetyPopupView : StaticPopupView
{
    protected override Node Build() => new Sheet("STAY SAFE OUT THERE", Palette.Blue)
    {
        new Picture(SpriteLibrary.Get("explorationAdvisor")) { Height = 110 },
        Advice("carIcon", "Watch the road, not the screen. Your phone can stay in your pocket."),
        Advice("warningIcon", "Keep to public paths. No hex is worth a risk."),
        Advice("heartIcon", "Go at your own pace, and rest when you need to."),
        (doneButton2 = new HeaderButton("LET'S GO", Palette.Green)),
    };

    /// <summary>
    /// The icon gets a fixed size and only the paragraph grows, so the words take the width that is
    /// left.
    /// </summary>
    private static Row Advice(string icon, string words) => new(spacing: 12)
    {
        new Picture(SpriteLibrary.Get(icon), 36),
        new Paragraph(words, align: Align.Start).Growing(),
    };
}
