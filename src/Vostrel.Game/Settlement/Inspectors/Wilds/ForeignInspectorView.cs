namespace Vostrel.Game.Settlement.Inspectors.Wilds;

/// <summary>A panel on something wild. Each kind explains itself the first time that it is looked at.</summary>
public abstract class ForeignInspectorView : SiteInspectorView
{
    private Label nameText = null!;

    protected ForeignInfo Info { get; private set; } = null!;

    /// <summary>Begins the key under which a kind's help is remembered as seen.</summary>
    protected abstract string HelpPrefix { get; }

    protected sealed override Node Build()
    {
        var bubble = new InspectorBubble(width: 240);
        nameText = bubble.Title;
        bubble.AddTool(store.informationSprite, HandleInfoClick).Named("Info");
        Fill(bubble);
        return bubble;
    }

    protected sealed override void Initialize()
    {
        Info = hex.foreignHex!.info;
        nameText.Text = Info.name.ToUpperInvariant();
        ResetView();
        if (LocalSave.save.IsFirstTime($"{HelpPrefix}{Info.id}_helper"))
        {
            HandleInfoClick();
        }
    }

    protected abstract void Fill(InspectorBubble bubble);

    protected abstract void ResetView();

    protected virtual void HandleInfoClick() => uiManager.popup.ShowHelper(Info.helpSprite, Info.name, Info.helpText ?? "");
}
