namespace Vostrel.Game.Maps.HexViews;

/// <summary>A fixed set of hex views, lent to the hexes near the screen and taken back from those left behind.</summary>
internal sealed class HexViewPool(HexView[] hexViews, HexMapViewDelegate viewport)
{
    private const int GARBAGE_COLLECT_PER_FRAME = 5;

    /// <summary>Hexes this far outside the viewport keep their views, so that a pan to and fro rebuilds nothing.</summary>
    private const int KEEP_MARGIN = 10;

    private readonly Dictionary<int, int> hexViewsLookup = new(hexViews.Length);
    private int hexViewsIndex;
    private int garbageCollectIndex;

    /// <summary>Every view, idle or not.</summary>
    public ReadOnlySpan<HexView> Slots => hexViews;

    public HexView? Find(int key) => hexViewsLookup.TryGetValue(key, out int slot) ? hexViews[slot] : null;

    public HexView? Lend(HexModel hex)
    {
        // At the widest zoom the margin alone can hold every view, and a hole on screen is worse than a rebuild off it.
        if ((FindFreeSlot(KEEP_MARGIN) ?? FindFreeSlot(0)) is not { } slot)
            return null;

        var view = hexViews[slot];
        if (view.hexModel is { } previous)
            hexViewsLookup.Remove(previous.key);

        view.Setup(hex, animated: true);
        hexViewsLookup[hex.key] = slot;
        hexViewsIndex = (slot + 1) % hexViews.Length;
        return view;
    }

    public void TakeBack(HexView? view)
    {
        if (view?.hexModel is not { } hex)
            return;

        hexViewsLookup.Remove(hex.key);
        view.Clear();
    }

    /// <summary>Looks at the next few views, and takes back those that have drifted far off.</summary>
    public void Sweep()
    {
        for (int i = 0; i < GARBAGE_COLLECT_PER_FRAME; i++)
        {
            if (CanGarbageCollect(hexViews[garbageCollectIndex], KEEP_MARGIN))
                TakeBack(hexViews[garbageCollectIndex]);

            garbageCollectIndex = (garbageCollectIndex + 1) % hexViews.Length;
        }
    }

    private int? FindFreeSlot(int margin)
    {
        for (int i = 0; i < hexViews.Length; i++)
        {
            int slot = (hexViewsIndex + i) % hexViews.Length;
            if (CanGarbageCollect(hexViews[slot], margin))
                return slot;
        }

        return null;
    }

    private bool CanGarbageCollect(HexView view, int margin) =>
        view.hexModel is not { } hex
        || hex.x < viewport.lastViewportMinX - margin
        || hex.x > viewport.lastViewportMaxX + margin
        || hex.y < viewport.lastViewportMinY - margin
        || hex.y > viewport.lastViewportMaxY + margin;
}
