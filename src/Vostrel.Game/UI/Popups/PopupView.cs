namespace Vostrel.Game.UI.Popups;

/// <summary>The root of a popup. Its tree, most often a <see cref="Sheet"/>, is slid in and out by its position.</summary>
public abstract class PopupView : VostrelBehaviour
{
    /// <summary>What the popup reports when it ends.</summary>
    public int result;

    public abstract PopupController CreateController();

    /// <summary>Runs when the popup goes on screen, before its controller is initialised.</summary>
    public virtual void Initialize()
    {
    }

    public virtual bool DestroyOnHide() => true;

    /// <summary>Whether a notched screen wants white bars at its edges.</summary>
    public virtual (bool bottom, bool top) HasWhiteOnEdges() => (false, false);

    /// <summary>The popup waited for its turn and will not get it.</summary>
    public virtual void OnDropped()
    {
    }
}
