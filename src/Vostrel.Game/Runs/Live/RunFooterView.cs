namespace Vostrel.Game.Runs.Live;

// TODO: all but the members that others already use.
/// <summary>The footer of an activity. Its base slides it, and colours and points at its main button.</summary>
public sealed class RunFooterView : FooterView
{
    public HeaderButton cancelButton = null!;

    protected override Node Build() => new Row
    {
        (cancelButton = new HeaderButton(store.cross, Palette.Red)),
        (runButton = new RunButton("FINISH").Growing()),
        (locationButton = new HeaderButton(Palette.Blue) { (locationImage = new Picture(null, 24)) }),
    }.Sized(null, 76).Padded(8);
}
