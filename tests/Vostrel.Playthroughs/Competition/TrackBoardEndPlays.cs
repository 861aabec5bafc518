/*
 * Drags the population board as far as it goes each way and checks where it comes to rest. The
 * node at that end must lie in the nearer half of the window, and no node may be cut by an edge.
 * The two sealed classes run the same test at different widths.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Competition;

/// <summary>The population board, dragged to each of its ends, in a window of each shape.</summary>
public abstract class TrackBoardEndPlays(int width) : Playthrough(new() { ScreenSize = (width, 800) })
{
    [Fact]
    public void At_each_end_the_board_rests_with_its_end_node_low_and_no_node_cut_by_an_edge()
    {
        GrantLevel(5);
        DismissScreens();
        pilot.Tap("@Population");
        pilot.Tap("OK");
        pilot.Wait(1);
        var board = Stage.Canvas.GetComponentsInChildren<RewardTrackView>().Single(view => view.Node.GetComponentsInChildren<RewardTrackNodeView>().Any());
        var window = board.Element.ScreenRect;
        var nodes = board.Node.GetComponentsInChildren<RewardTrackNodeView>().OrderBy(node => node.Element.ScreenRect.Center.Y).ToList();

        // Dragging upwards lifts the board and brings its lower end into view, where the first
        // node lies in the list sorted from the bottom.
        DragToTheEnd(board, new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.9f));
        Assert.InRange(nodes[0].Element.ScreenRect.Center.Y - window.Bottom, 0, window.Height / 2);
        AssertNoneAcrossAnEdge(nodes, window);

        DragToTheEnd(board, new Vector2(0.5f, 0.9f), new Vector2(0.5f, 0.1f));
        Assert.InRange(window.Top - nodes[^1].Element.ScreenRect.Center.Y, 0, window.Height / 2);
        AssertNoneAcrossAnEdge(nodes, window);
    }

    // A node passes when it lies wholly inside the window or wholly outside it.
    private static void AssertNoneAcrossAnEdge(List<RewardTrackNodeView> nodes, Rect window) =>
        Assert.All(nodes.Select(node => node.Element.ScreenRect), node =>
            Assert.True(node.Bottom >= window.Bottom && node.Top <= window.Top || !node.Overlaps(window), $"{node} across the edge of {window}"));

    private void DragToTheEnd(RewardTrackView board, Vector2 from, Vector2 to)
    {
        float before;
        // Repeats the drag until one no longer moves the container. The wait lets it settle, so
        // exact equality can tell that the end is reached.
        do
        {
            before = board.container.ScreenRect.Bottom;
            pilot.Drag(from, to);
            pilot.Wait(1);
        }
        while (board.container.ScreenRect.Bottom != before);
    }
}

public sealed class TrackBoardEndPlaysAt9x16() : TrackBoardEndPlays(450);

public sealed class TrackBoardEndPlaysAt9x20() : TrackBoardEndPlays(360);
