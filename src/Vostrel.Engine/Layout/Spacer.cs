namespace Vostrel.Engine.Layout;

/// <summary>Takes up the spare room of a row or column.</summary>
public sealed class Spacer : Element
{
    public Spacer() => Grow = 1;
}
