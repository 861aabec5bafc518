namespace Vostrel.Game.Competition.Banners;

/// <summary>A banner's design: a customisation id for each of its five slots, or null for the slot's default.</summary>
// TODO: Has.
public sealed class BannerModel
{
    public const string SIGIL = "SIGIL";
    public const string SHAPE = "SHAPE";
    public const string COLOR = "COLOR";
    public const string SIGIL_COLOR = "SIGIL_COLOR";
    public const string SHAPE_COLOR = "SHAPE_COLOR";

    public string? sigilId;
    public string? bannerShapeId;
    public string? bannerColorId;
    public string? bannerSigilColorId;
    public string? bannerShapeColorId;

    public BannerModel Clone() => (BannerModel)MemberwiseClone();

    public void Set(string? customisationType, string? id)
    {
        switch (customisationType)
        {
            case SIGIL:
                sigilId = id;
                break;
            case SHAPE:
                bannerShapeId = id;
                break;
            case COLOR:
                bannerColorId = id;
                break;
            case SIGIL_COLOR:
                bannerSigilColorId = id;
                break;
            case SHAPE_COLOR:
                bannerShapeColorId = id;
                break;
        }
    }
}
