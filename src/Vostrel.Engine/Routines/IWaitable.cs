namespace Vostrel.Engine.Routines;

/// <summary>Something that a routine can yield, to go on in the first later frame that finds it done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
