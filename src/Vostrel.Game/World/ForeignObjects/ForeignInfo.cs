namespace Vostrel.Game.World.ForeignObjects;

/// <summary>One kind of foreign object. Durations and intervals are seconds.</summary>
public sealed class ForeignInfo
{
    public int id;
    public required string name;

    /// <summary>Shown in panels and alerts.</summary>
    public required Sprite icon;

    /// <summary>Shown on the map.</summary>
    public required Sprite sprite;

    public Sprite? helpSprite;
    public string? helpText;

    /// <summary>Can be cleared from an own hex, which spends one <see cref="excavateTool"/>.</summary>
    public bool excavatable;

    public ResourceType excavateTool;

    /// <summary>Can be opened once a run has reached it.</summary>
    public bool collectable;

    /// <summary>Not drawn until a run has reached it.</summary>
    public bool hidden;

    public int excavationDuration;

    /// <summary>Appears near the player from time to time, and vanishes again.</summary>
    public bool droppable;

    /// <summary>The most objects of this kind on the loaded map at once.</summary>
    public int dropMaxSpawn;

    public int dropMinDuration;
    public int dropMaxDuration;
    public int dropMinSpawnInterval;
    public int dropMaxSpawnInterval;

    /// <summary>Opened when the object is collected or cleared.</summary>
    public required ChestInfo chest;
}
