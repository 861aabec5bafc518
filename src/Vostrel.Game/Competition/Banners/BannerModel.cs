/*
 * Holds a banner as five nullable ids and reaches them by slot name. Get and Set map a name to its
 * field, while Has falls back on DefaultId, so a null field and a field that holds the default id
 * compare alike. BannerPageView and BannerView pass the same slot constants.
 */
namespace Vostrel.Game.Competition.Banners;

/// <summary>A banner's design: a customisation id for each of its five slots, or null for the slot's default.</summary>
public sealed class BannerModel
{
    public const string SIGIL = "SIGIL";
    public const string SHAPE = "SHAPE";
    public const string COLOR = "COLOR";
    public const string SIGIL_COLOR = "SIGIL_COLOR";
    public const string SHAPE_COLOR = "SHAPE_COLOR";

    public static readonly IReadOnlyList<string> Slots = [COLOR, SHAPE, SIGIL, SHAPE_COLOR, SIGIL_COLOR];

    public string? sigilId;
    public string? bannerShapeId;
    public string? bannerColorId;
    public string? bannerSigilColorId;
    public string? bannerShapeColorId;

    /// <summary>
    /// Each of these ids is a FREE row in BannerTable and has to stay there, since an unset slot
    /// resolves to it.
    /// </summary>
    public static string? DefaultId(string? customisationType) => customisationType switch
    {
        COLOR => "dark red",
        SHAPE => "quarter_divide",
        SIGIL => "basic-crown-sigil",
        SHAPE_COLOR => "red",
        SIGIL_COLOR => "yellow",
        _ => null,
    };

    public string? Get(string? customisationType) => customisationType switch
    {
        COLOR => bannerColorId,
        SHAPE => bannerShapeId,
        SIGIL => sigilId,
        SHAPE_COLOR => bannerShapeColorId,
        SIGIL_COLOR => bannerSigilColorId,
        _ => null,
    };

    /// <summary>An unset slot holds its default; an empty text is not unset.</summary>
    public bool Has(string? customisationType, string id) => (Get(customisationType) ?? DefaultId(customisationType)) == id;

    /// <summary>
    /// The fields are strings, so a shallow copy is enough: Set on the clone leaves this model
    /// alone.
    /// </summary>
    public BannerModel Clone() => (BannerModel)MemberwiseClone();

    /// <summary>
    /// A null id unsets the slot, so after Set(SHAPE, null) Has(SHAPE, "quarter_divide") is true.
    /// An unknown slot changes nothing.
    /// </summary>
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
