namespace Vostrel.Engine.Graphics;

/// <summary>Which corners of a rectangle are rounded.</summary>
[Flags]
public enum Corners
{
    None = 0,
    Top = 1,
    Bottom = 2,
    All = Top | Bottom,
}
