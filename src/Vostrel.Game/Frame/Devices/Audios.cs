/*
 * Loads the clips when an Audios is constructed and offers one instance to the game through the
 * static audios property. AudioManager takes its looping music from that instance in Init, and
 * ButtonSound looks there for its default click.
 */
namespace Vostrel.Game.Frame.Devices;

/// <summary>The game's sounds. Each field takes the sound of its own name; the atmospheric one is the music.</summary>
public sealed class Audios
{
    /// <summary>
    /// ButtonSound plays this when its own clip is null, so replacing it changes the sound of all
    /// buttons that name no clip.
    /// </summary>
    public readonly AudioClip buttonPressClip = AudioClip.Load(nameof(buttonPressClip));
    public readonly AudioClip hexRaiseClip = AudioClip.Load(nameof(hexRaiseClip));
    public readonly AudioClip gemSpendClip = AudioClip.Load(nameof(gemSpendClip));
    public readonly AudioClip collectionTapClip = AudioClip.Load(nameof(collectionTapClip));
    public readonly AudioClip collectionHitClip = AudioClip.Load(nameof(collectionHitClip));
    public readonly AudioClip queueOrderClip = AudioClip.Load(nameof(queueOrderClip));
    public readonly AudioClip celebrationButtonPressClip = AudioClip.Load(nameof(celebrationButtonPressClip));
    public readonly AudioClip buildingPlacementClip = AudioClip.Load(nameof(buildingPlacementClip));
    public readonly AudioClip buildingStartClip = AudioClip.Load(nameof(buildingStartClip));
    public readonly AudioClip chestDiscoverClip = AudioClip.Load(nameof(chestDiscoverClip));
    public readonly AudioClip chestOpenClip = AudioClip.Load(nameof(chestOpenClip));
    public readonly AudioClip chestRiseClip = AudioClip.Load(nameof(chestRiseClip));
    public readonly AudioClip celebration1Clip = AudioClip.Load(nameof(celebration1Clip));
    public readonly AudioClip celebration2Clip = AudioClip.Load(nameof(celebration2Clip));
    public readonly AudioClip celebration3Clip = AudioClip.Load(nameof(celebration3Clip));
    public readonly AudioClip atmosphericClip = AudioClip.Load(nameof(atmosphericClip));

    /// <summary>
    /// The constructor does not register the instance, so whoever creates it must assign it here.
    /// That has to happen before AudioManager.Init, which reads atmosphericClip without a null
    /// check.
    /// </summary>
    public static Audios audios { get; set; } = null!;
}
