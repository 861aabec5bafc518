using System.Numerics;

namespace Vostrel.Engine.Interaction;

/// <summary>A finger on the screen, at a pixel counted from the bottom left.</summary>
public readonly record struct Touch(long Id, TouchPhase Phase, Vector2 Position);
