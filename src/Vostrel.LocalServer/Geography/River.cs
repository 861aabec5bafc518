namespace Vostrel.LocalServer.Geography;

/// <summary>A stretch of river from one hollow to the next.</summary>
internal sealed record River(Spot[] Course, double Width)
{
    public bool Covers(Spot spot, double margin)
    {
        // The points are close enough together to stand for the line.
        var reach = Width / 2 + margin;
        foreach (var point in Course)
        {
            if (Math.Abs(point.X - spot.X) < reach && point.DistanceTo(spot) < reach)
            {
                return true;
            }
        }

        return false;
    }
}
