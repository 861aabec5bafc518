using System.Globalization;
using System.Numerics;

namespace Vostrel.Pilot;

/// <summary>A text on the screen, without its markup.</summary>
/// <param name="Text">What it says.</param>
/// <param name="Place">Its middle, in fractions of the screen from the bottom left.</param>
/// <param name="IsCovered">Something else would take a tap on it.</param>
public sealed record VisibleText(string Text, Vector2 Place, bool IsCovered)
{
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Place.X:0.00} {Place.Y:0.00}  \"{Text}\"{(IsCovered ? "  (covered)" : "")}");
}
