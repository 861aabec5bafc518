namespace Vostrel.Game.Runs.Imports;

/// <summary>An activity recorded elsewhere that waits to be processed as a run.</summary>
public sealed class ExternalRunModel
{
    public ExternalRunSource source;
    public List<RunPointModel> runPoints = [];
}
