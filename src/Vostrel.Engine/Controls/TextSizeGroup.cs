namespace Vostrel.Engine.Controls;

/// <summary>
/// Labels of one line that are read side by side, such as the captions of two buttons: each is drawn at the size of the one that had to
/// shrink most, so that none reads as smaller, and so less important, than its neighbour.
/// </summary>
public sealed class TextSizeGroup
{
    private readonly List<Label> members = [];

    public TextSizeGroup(params Label[] labels)
    {
        foreach (var label in labels)
            Add(label);
    }

    public void Add(Label label)
    {
        members.Add(label);
        label.SizeGroup = this;
    }

    /// <summary>The scale of the shown member that has least room for its text, at most 1.</summary>
    internal float Scale
    {
        get
        {
            float scale = 1;
            foreach (var member in members)
            {
                if (member.ActiveInHierarchy && !member.IsDestroyed)
                    scale = Math.Min(scale, member.OwnScale);
            }

            return scale;
        }
    }
}
