namespace Vostrel.Game.Frame.Startup;

/// <summary>The flavour of the game. It is a setting, independent of the compiler's configuration.</summary>
public enum BuildType
{
    DEBUG = 0,
    RELEASE = 1,
}
