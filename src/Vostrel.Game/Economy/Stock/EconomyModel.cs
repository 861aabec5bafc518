namespace Vostrel.Game.Economics.Stock;

// TODO: all but the members that others already use.
/// <summary>The saved resources.</summary>
public sealed class EconomyModel;
