namespace Vostrel.Game.Economics.Tuning;

/// <summary>The rows of one kind in a <see cref="RawBalancing"/>.</summary>
public sealed class EntityCollection
{
    public string name = "";
    public List<object> instances = [];
}
