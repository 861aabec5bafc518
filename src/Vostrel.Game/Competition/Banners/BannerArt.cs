namespace Vostrel.Game.Competition.Banners;

/// <summary>The catalogues of banner colours, shapes and sigils, and which of them each slot draws from.</summary>
public sealed class BannerArt
{
    /// <summary>The catalogues, in the order of their designed prices, once <see cref="Initialize"/> has built them.</summary>
    public BannerColor[] colors = [];
    public BannerShape[] shapes = [];
    public BannerSigil[] sigils = [];

    private readonly Dictionary<string, Dictionary<string, BannerCustomisation>> _customisations = [];
    private readonly Dictionary<string, BannerCustomisation> _defaultCustomisations = [];

    /// <summary>
    /// Sorts by the designed prices and then applies the balanced ones, so that tuning a price moves nothing.
    /// Each record starts again from the design, so that a record that failed part-way leaves none of its prices.
    /// </summary>
    public void Initialize(Balancing balancing)
    {
        colors = [.. BannerTable.Colors().OrderBy(color => color.gemCost)];
        shapes = [.. BannerTable.Shapes().OrderBy(shape => shape.gemCost)];
        sigils = [.. BannerTable.Sigils().OrderBy(sigil => sigil.gemCost)];

        foreach (string slot in BannerModel.Slots)
        {
            var table = _customisations[slot] = [];
            foreach (var customisation in GetCatalogue(slot))
            {
                table[customisation.id] = customisation;
            }
        }

        foreach (var row in balancing.banners)
        {
            ApplyPrice(row);
        }

        foreach (string slot in BannerModel.Slots)
        {
            _defaultCustomisations[slot] = FindDefault(slot);
        }
    }

    public IReadOnlyList<BannerCustomisation> GetCatalogue(string customisationType) => customisationType switch
    {
        BannerModel.SHAPE => shapes,
        BannerModel.SIGIL => sigils,
        _ => colors,
    };

    public BannerCustomisation? GetBannerCustomisation(string customisationType, string? id, bool returnDefault) =>
        _customisations[customisationType].GetValueOrDefault(id ?? "")
        ?? (returnDefault ? GetDefaultBannerCustomisation(customisationType) : null);

    public BannerCustomisation GetDefaultBannerCustomisation(string customisationType) => _defaultCustomisations[customisationType];

    /// <summary>What a banner shows in a slot: the default, unless the slot holds a known id.</summary>
    public T Worn<T>(BannerModel? banner, string customisationType) where T : BannerCustomisation =>
        (T)GetBannerCustomisation(customisationType, banner?.Get(customisationType), returnDefault: true)!;

    private void ApplyPrice(BannerBalancing row)
    {
        BannerCustomisation[] all = [.. colors, .. shapes, .. sigils];
        if (Array.Find(all, customisation => customisation.id == row.id) is { } priced)
        {
            priced.gemCost = row.gemCost;
        }
        else
        {
            Log.Error($"[Banner] Banner customisation {row.id} in balancing, not in code");
        }
    }

    private BannerCustomisation FindDefault(string slot)
    {
        string? id = BannerModel.DefaultId(slot);
        if (GetBannerCustomisation(slot, id, returnDefault: false) is { } found)
        {
            return found;
        }

        Log.Error($"[ArtDesign] Missing default banner customisation {id}");
        return GetCatalogue(slot).First(customisation => customisation.gemCost == BannerCustomisation.FREE);
    }
}
