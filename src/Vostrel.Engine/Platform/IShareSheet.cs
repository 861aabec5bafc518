namespace Vostrel.Engine.Platform;

/// <summary>Passes something on to an app of the player's choice.</summary>
public interface IShareSheet
{
    void Share(string? text, string? imagePath, string? link, string? subject);
}
