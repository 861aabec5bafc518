namespace Vostrel.Game.Frame.Design;

/// <summary>The two ends of a vertical gradient.</summary>
public sealed record GradientColor(Color bottomColor, Color topColor);
