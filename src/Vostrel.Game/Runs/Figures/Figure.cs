namespace Vostrel.Game.Runs.Figures;

/// <summary>One figure of a run, under its picture and over its name.</summary>
public sealed class Figure : Column
{
    public Figure(string name, string icon, out Label value) : base(spacing: 0) => this.Holding(
        new Picture(SpriteLibrary.Get(icon), 22),
        value = new Label(TextStyle.Heading),
        new Label(name, TextStyle.Caption));
}
