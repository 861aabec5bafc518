/*
 * Lays out one row from the constructor's picture and name; the growing name pushes the bolt to
 * the far end.
 */
namespace Vostrel.Game.Runs.Results.Rows;

/// <summary>A building that the run speeds up.</summary>
public sealed class PostRunBoostedRowView(Sprite building, string name) : Component
{
    protected override Node Build() => new Row
    {
        new Picture(building, 44),
        new Label(name, TextStyle.Heading, Align.Start).Growing(),
        new Picture(SpriteLibrary.Get("boltIcon"), 20),
    };
}
