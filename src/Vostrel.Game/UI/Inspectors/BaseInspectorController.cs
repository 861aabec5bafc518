namespace Vostrel.Game.UI.Inspectors;

/// <summary>The logic of a bottom panel.</summary>
public abstract class BaseInspectorController : VostrelObject
{
    /// <summary>The panel was made, for this hex or for none. The view initialises itself after this.</summary>
    public abstract void HandleShow(BaseInspectorView view, HexModel? hex);

    /// <summary>The panel has slid out and is about to be destroyed. Its successor may be up already.</summary>
    public virtual void HandleHide()
    {
    }
}
