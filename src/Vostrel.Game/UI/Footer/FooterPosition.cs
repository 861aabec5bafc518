namespace Vostrel.Game.UI.Footer;

/// <summary>Where a footer is, or is sliding to.</summary>
public enum FooterPosition
{
    /// <summary>Its resting place, where all of it shows.</summary>
    HALF_HIDDEN = 0,
    HIDDEN = 1,
}
