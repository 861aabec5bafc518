namespace Vostrel.Game.Frame.Consoles;

/// <summary>The options chosen in the opening console of a DEBUG build.</summary>
public sealed class DebugModel
{
    /// <summary>The name of the save to play; empty for the usual one.</summary>
    public string save = "";

    /// <summary>Without this, a named save is read only.</summary>
    public bool overwriteSave;

    public bool useSaveModifier;

    /// <summary>The value of each <see cref="ABTest"/>, by its key.</summary>
    public Dictionary<string, string> abTestVariable = [];

    public bool skipTutorial;

    /// <summary>Wins over <see cref="skipTutorial"/>.</summary>
    public bool clearTutorialFlags;

    /// <summary>Null in a RELEASE build, and until the opening console has closed.</summary>
    public static DebugModel? model { get; set; }

    public bool UseSave => save.Length > 0;

    /// <summary>Repairs options that were read from storage.</summary>
    public void Validate()
    {
        save ??= "";
        abTestVariable ??= [];
    }
}
