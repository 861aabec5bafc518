namespace Vostrel.Engine.Controls;

/// <summary>What a picture does in a rectangle of another shape.</summary>
public enum PictureFit
{
    /// <summary>All of it shows.</summary>
    Contain,

    /// <summary>It covers the rectangle and loses what sticks out.</summary>
    Cover,

    Stretch,
}
