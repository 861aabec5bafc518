namespace Vostrel.Game.Maps.Shapes;

/// <summary>A filled rectangle whose top and bottom corners are each rounded or square.</summary>
public sealed class RoundRectGraphic(Color color, int radius, bool hasTop = true, bool doesNotHaveBottom = false)
    : Box(color, radius, (hasTop ? Corners.Top : Corners.None) | (doesNotHaveBottom ? Corners.None : Corners.Bottom));
