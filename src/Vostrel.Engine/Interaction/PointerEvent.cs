using System.Numerics;

namespace Vostrel.Engine.Interaction;

/// <summary>The pointer, in pixels from the bottom left.</summary>
/// <param name="Position">Where it is now.</param>
/// <param name="Delta">How far it moved since the last frame.</param>
/// <param name="PressPosition">Where it last went down.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);
