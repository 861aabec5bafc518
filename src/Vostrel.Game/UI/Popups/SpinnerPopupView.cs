namespace Vostrel.Game.UI.Popups;

/// <summary>Says that something is under way. Only its caller can close it, by its id.</summary>
public sealed class SpinnerPopupView : PopupView
{
    public override PopupController CreateController() => new();

    protected override Node Build() =>
        new Box(Palette.Parchment, Sheet.Radius) { CastsShadow = true }.Holding(new Spinner(48)).Sized(88).At(Anchor.Center);
}
