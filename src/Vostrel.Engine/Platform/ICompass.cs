namespace Vostrel.Engine.Platform;

/// <summary>The way the device is facing.</summary>
public interface ICompass
{
    /// <summary>Stays false on a device that has no compass.</summary>
    bool IsEnabled { get; set; }

    /// <summary>Degrees clockwise from true north; exactly 0 when there is no reading.</summary>
    float TrueHeading { get; }
}
