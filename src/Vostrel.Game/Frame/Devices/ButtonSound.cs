namespace Vostrel.Game.Frame.Devices;

/// <summary>Makes the button that it is on sound when clicked.</summary>
public sealed class ButtonSound : VostrelBehaviour
{
    /// <summary>Null for the usual click.</summary>
    public AudioClip? clip;

    // The loading screen has buttons before there is an audio manager.
    protected override void OnStart() =>
        GetComponent<Button>()?.OnClicked(() => audioManager?.PlaySound(clip ?? Audios.audios.buttonPressClip));
}
