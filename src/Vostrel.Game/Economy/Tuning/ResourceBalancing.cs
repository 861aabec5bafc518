namespace Vostrel.Game.Economics.Tuning;

/// <summary>Replaces the name, the value and the whole recipe of one resource.</summary>
public sealed class ResourceBalancing
{
    public int id;
    public string name = "";
    public int coinValue;

    /// <summary>Seconds for one unit; 0 keeps the built-in time.</summary>
    public int prodDuration;

    public int ingredientId1;
    public int ingredientId2;
    public int ingredientId3;
    public int ingredientId4;
    public int ingredientCount1;
    public int ingredientCount2;
    public int ingredientCount3;
    public int ingredientCount4;

    /// <summary>The ingredient columns that are filled in; id 0 leaves one blank.</summary>
    public IEnumerable<ResourceAmount> GetIngredients()
    {
        ResourceAmount[] columns =
        [
            new((ResourceType)ingredientId1, ingredientCount1),
            new((ResourceType)ingredientId2, ingredientCount2),
            new((ResourceType)ingredientId3, ingredientCount3),
            new((ResourceType)ingredientId4, ingredientCount4),
        ];
        return columns.Where(column => column.type != 0);
    }
}
