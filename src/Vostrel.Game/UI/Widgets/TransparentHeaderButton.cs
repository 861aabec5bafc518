/*
 * Places two thin shadow strips along the bottom edge in the constructor, and from then on shows
 * or hides them by height alone, with zero height for the pressed look.
 */
namespace Vostrel.Game.UI.Widgets;

/// <summary>A button with a half-transparent plate, over the map. Its shadows are strips that never lie behind the plate.</summary>
public class TransparentHeaderButton : HeaderButton
{
    private const float SHADOW_HEIGHT = 2;
    private const float PROJECTED_SHADOW_HEIGHT = 1.5f;

    public TransparentHeaderButton(Color color, Action? onClick = null) : base(color, onClick)
    {
        shadowGraphic.DockedBottom(new Insets(RADIUS - 3, 0, RADIUS - 3, 3)).Corners = Corners.Bottom;
        projectedShadowRect.DockedBottom(new Insets(RADIUS, 0, RADIUS, 3 - PROJECTED_SHADOW_HEIGHT)).Corners = Corners.Bottom;
        ShowNormal();
    }

    protected override void Click()
    {
        RaiseClick();
        PlayClickSound();
    }

    /// <summary>
    /// Being sealed, it can be called from the constructor without running an override in a
    /// subclass whose own constructor body has yet to run.
    /// </summary>
    protected sealed override void ShowNormal()
    {
        base.ShowNormal();
        shadowRect.Height = SHADOW_HEIGHT;
        projectedShadowRect.Height = PROJECTED_SHADOW_HEIGHT;
    }

    protected override void ShowPressed()
    {
        base.ShowPressed();
        shadowRect.Height = projectedShadowRect.Height = 0;
    }
}
