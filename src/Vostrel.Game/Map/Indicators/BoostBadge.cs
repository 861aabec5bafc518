/*
 * Shows a boost multiplier as a small coloured label on a marker's top right corner, hidden from
 * construction until Show gets 2 or more.
 */
namespace Vostrel.Game.Maps.Indicators;

/// <summary>The "2x" on the corner of a marker whose building is boosted.</summary>
public sealed class BoostBadge : Box
{
    private const int NormalMultiplier = 2;

    private readonly Label boostText = new(TextStyle.Button with { Size = 12 });
    private int shown;

    public BoostBadge() : base(Color.Clear, radius: 9)
    {
        BorderColor = Palette.Paper;
        this.Sized(26, 18).CenteredOn(Anchor.TopRight, -3, -2).Hidden().Add(boostText);
    }

    public void Show(int multiplier)
    {
        // A lower value only hides the badge; shown keeps the last styled multiplier, so its
        // return needs no restyling.
        Active = multiplier >= NormalMultiplier;
        if (Active && multiplier != shown)
        {
            shown = multiplier;
            Color = multiplier == NormalMultiplier ? Colors.colors.normalBoost : Colors.colors.superBoost;
            boostText.Text = $"{multiplier}x";
        }
    }
}
