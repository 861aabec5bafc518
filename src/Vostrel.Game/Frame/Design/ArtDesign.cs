/*
 * Loads its sprites while the object is built, each field asking SpriteLibrary for a key equal to
 * its own name. The constructor leaves two steps undone: Initialize passes the balancing data on
 * to the banners, and the shared design property has to be assigned from within the assembly.
 */
namespace Vostrel.Game.Frame.Design;

/// <summary>The pictures of advisors, eras, ground, castles and banners.</summary>
public sealed class ArtDesign
{
    /// <summary>
    /// Because nameof supplies the key, renaming a field also changes which picture is requested.
    /// </summary>
    public readonly Sprite economyAdvisor = SpriteLibrary.Get(nameof(economyAdvisor));
    public readonly Sprite explorationAdvisor = SpriteLibrary.Get(nameof(explorationAdvisor));
    public readonly Sprite militaryAdvisor = SpriteLibrary.Get(nameof(militaryAdvisor));
    public readonly Sprite[] eraIcons = SpriteLibrary.GetList(nameof(eraIcons));
    public readonly Sprite[] ownedGrass = SpriteLibrary.GetList(nameof(ownedGrass));
    public readonly Sprite[] unownedGrass = SpriteLibrary.GetList(nameof(unownedGrass));
    public readonly Sprite[] ownedForest = SpriteLibrary.GetList(nameof(ownedForest));
    public readonly Sprite[] unownedForest = SpriteLibrary.GetList(nameof(unownedForest));
    public readonly Sprite[] castles = SpriteLibrary.GetList(nameof(castles));
    public readonly BannerArt banners = new();

    /// <summary>
    /// Null until assigned, although the type says otherwise; null! only quiets the compiler.
    /// </summary>
    public static ArtDesign design { get; internal set; } = null!;

    public void Initialize(Balancing balancing) => banners.Initialize(balancing);

    /// <summary>Ranks past the last icon share it.</summary>
    public Sprite GetEraIcon(int rank) => eraIcons[Math.Min(rank, eraIcons.Length - 1)];
}
