namespace Vostrel.LocalServer.Geography;

/// <summary>A small lake: a circle with bays and headlands.</summary>
internal sealed class Lake(Spot centre, double radius, int seed)
{
    /// <summary>No shore is further from the centre than this many radii.</summary>
    public const double MaxStretch = 1.8;

    private const int ShorePoints = 72;

    public Spot Centre => centre;

    public bool Covers(Spot spot, double margin)
    {
        var offset = spot - centre;
        var distance = offset.Length;
        return distance < radius * MaxStretch + margin && (distance == 0 || distance < Reach(offset * (1 / distance)) + margin);
    }

    public Spot[] Shore() =>
    [
        .. Enumerable.Range(0, ShorePoints)
            .Select(i => Spot.Towards(Math.Tau * i / ShorePoints))
            .Select(direction => centre + direction * Reach(direction)),
    ];

    private double Reach(Spot direction) => radius * (1
        + 0.5 * Noise.At(direction, 1.3, seed)
        + 0.2 * Noise.At(direction, 0.6, seed + 1)
        + 0.05 * Noise.At(direction, 0.25, seed + 2));
}
