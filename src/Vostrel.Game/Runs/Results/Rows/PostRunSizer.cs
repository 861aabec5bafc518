namespace Vostrel.Game.Runs.Results.Rows;

/// <summary>Makes its element as high as the rows that it shows when it starts.</summary>
public sealed class PostRunSizer : Component
{
    public int rowHeight = 40;
    public int rowSpace;

    protected override void OnStart()
    {
        int rows = Node.Children.Count(row => row.Active);
        this.Element.Height = rows * rowHeight + Math.Max(0, rows - 1) * rowSpace;
    }
}
