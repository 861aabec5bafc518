namespace Vostrel.Engine.Layout;

/// <summary>Where something sits in more room than it needs. Start is the left, or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}
