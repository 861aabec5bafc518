namespace Vostrel.Game.UI.Building;

// TODO: all but the members that others already use.
/// <summary>The build panel.</summary>
public sealed class BuildMenuView : BaseInspectorView
{
    public override BaseInspectorController GetController() => new BuildMenuController();

    protected override Node Build() => new InspectorPanel("BUILD");
}
