namespace Vostrel.Game.Runs.Records;

// TODO: all but the members that others already use.
/// <summary>What has been recorded of the current run.</summary>
public sealed class RunInProgressModel;
