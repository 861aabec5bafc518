namespace Vostrel.Game.Settlement.Inspectors;

/// <summary>A panel on a hex that keeps itself up to date for as long as it is open.</summary>
public abstract class SiteInspectorView : MapHexInspectorView
{
    /// <summary>Runs every frame until the panel starts to close.</summary>
    protected virtual void UpdateView()
    {
    }

    protected sealed override void OnFrame()
    {
        base.OnFrame();

        // A panel that is shrinking away must not deselect the hex that was tapped after its own.
        if (this.Element.Interactable && state.Initialized)
        {
            UpdateView();
        }
    }
}
