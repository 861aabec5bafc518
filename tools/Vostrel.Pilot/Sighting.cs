using System.Globalization;
using System.Numerics;
using Vostrel.Engine.Controls;
using Vostrel.Engine.Interaction;
using Vostrel.Engine.Layout;
using Vostrel.Engine.Scenes;

namespace Vostrel.Pilot;

/// <summary>Something on the screen, as it stands in one frame.</summary>
/// <param name="Text">What it says, without markup or line breaks; for a picture or a control, "@" and its name.</param>
/// <param name="Element">What is seen.</param>
public sealed record Sighting(string Text, Element Element)
{
    /// <summary>Its middle, in fractions of the screen from the bottom left.</summary>
    public Vector2 Place { get; } = Element.ScreenRect.Center / new Vector2(Screen.Width, Screen.Height);

    /// <summary>Something in front of it would take a tap.</summary>
    public bool IsCovered => Hit is { } hit && !Element.IsWithin(hit) && !hit.IsWithin(Control as Node ?? Element) && IsInFront(hit);

    /// <summary>It is part of a control, and not merely of a list that scrolls.</summary>
    internal bool IsControl => Control is not (null or ScrollView);

    internal bool CanBeTapped => !IsCovered && Element.TakesInput;

    private IPressHandler? Control => Element.GetComponentInParents<IPressHandler>();

    private Element? Hit => Stage.HitTest(Element.ScreenRect.Center);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Place.X:0.00} {Place.Y:0.00}  \"{Text}\"{(IsCovered ? "  (covered)" : "")}");

    private bool IsInFront(Node other)
    {
        for (var mine = (Node)Element; mine.Parent != null; mine = mine.Parent)
        {
            for (var theirs = other; theirs.Parent != null; theirs = theirs.Parent)
            {
                if (theirs.Parent == mine.Parent)
                {
                    return theirs.SiblingIndex > mine.SiblingIndex;
                }
            }
        }

        return false;
    }
}
