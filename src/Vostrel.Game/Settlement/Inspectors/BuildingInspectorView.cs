namespace Vostrel.Game.Settlement.Inspectors;

/// <summary>A panel on one of the player's buildings, with the tools that all of these share.</summary>
public abstract class BuildingInspectorView : SiteInspectorView
{
    /// <summary>From the panel's pointer down to the middle of the hex.</summary>
    protected const float HEX_DROP = 22;

    /// <summary>From the panel's pointer down to the top of a tray, which leaves the hex in sight.</summary>
    private const float TRAY_DROP = 66;

    protected HeaderButton moveButton = null!;
    protected HeaderButton infoButton = null!;
    protected Label nameText = null!;

    protected PlayerHexModel Site => hex.playerHex!;

    protected BuildingInfo Building => Buildings.GetBuilding(Site.building);

    /// <summary>Hangs a card under the hex. It is drawn first, so that whatever is dragged passes over it.</summary>
    protected static void AddTray(InspectorBubble bubble, Element tray) =>
        bubble.AddChild(tray.At(Anchor.Bottom, 0, -TRAY_DROP).Pivoted(Anchor.Top)).SendToBack();

    /// <summary>Marks the hex under the panel, for a guide to point at.</summary>
    protected static Element AddTarget(InspectorBubble bubble) =>
        bubble.AddChild(new Element().Sized(1).At(Anchor.Bottom, 0, -HEX_DROP));

    protected void AddTools(InspectorBubble bubble)
    {
        nameText = bubble.Title;
        moveButton = bubble.AddTool(SpriteLibrary.Get("moveIcon"), StartMoving).Named("Move");
        infoButton = bubble.AddTool(store.informationSprite, HandleInfo).Named("Info");
    }

    /// <summary>Puts arrows beside the hex that lead to the previous and the next building.</summary>
    protected void AddSteppers()
    {
        var previousButton = Stepper("backIcon", Anchor.BottomLeft).Named("Previous");
        var nextButton = Stepper("nextIcon", Anchor.BottomRight).Named("Next");
        BuildingCycleHelper.Setup(hex.x, hex.y, previousButton, nextButton);

        HeaderButton Stepper(string icon, Vector2 corner)
        {
            var arrow = Node.AddChild(new HeaderButton(SpriteLibrary.Get(icon), Palette.Blue).Sized(40).At(corner, 0, -HEX_DROP * 2));
            arrow.SendToBack();
            return arrow;
        }
    }

    protected virtual void HandleInfo() => ShowBuildingInfo(Site.building);
}
