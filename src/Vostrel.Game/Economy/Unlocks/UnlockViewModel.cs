namespace Vostrel.Game.Economics.Unlocks;

/// <summary>One line that presents an unlock or a reward.</summary>
public sealed class UnlockViewModel
{
    public Sprite? sprite;
    public string text = "";

    /// <summary>When set, the line has a help button.</summary>
    public Action? onClickHelpButton;

    public Color backgroundColor = Color.White;

    /// <summary>A premium item, marked with a gold circle.</summary>
    public bool isPro;

    public bool isNew;

    /// <summary>The building id of the wonder that the line shows, or 0.</summary>
    public int wonder;

    public float scaleIcon = 1;

    public static UnlockViewModel ForGood(ResourceType type)
    {
        var good = EconomyResources.GetResource(type);
        return new UnlockViewModel { sprite = good.icon, text = good.name, isNew = true, scaleIcon = 0.5f };
    }
}
