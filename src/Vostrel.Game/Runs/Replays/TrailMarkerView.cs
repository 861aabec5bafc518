namespace Vostrel.Game.Runs.Replays;

/// <summary>Hangs on a dot of the trail, and keeps the size that it would have on the canvas at every zoom.</summary>
public abstract class TrailMarkerView(long layer) : Component
{
    protected override void OnCreate() => this.Element.Untouchable().Layer = layer;

    protected override void OnLateFrame() =>
        Node.SetScale(Stage.Canvas.WorldTransform.LargestScale / Node.Parent!.WorldTransform.LargestScale);
}
