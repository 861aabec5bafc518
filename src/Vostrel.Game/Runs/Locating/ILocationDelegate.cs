namespace Vostrel.Game.Runs.Locating;

/// <summary>A source of positions for the <see cref="LocationManager"/>.</summary>
public abstract class ILocationDelegate : VostrelObject
{
    public abstract float lat { get; }

    public abstract float lon { get; }

    /// <summary>Degrees anticlockwise from north; exactly 0 when there is no reading.</summary>
    public abstract float heading { get; }

    public abstract bool hasHeading { get; }

    /// <summary>Metres.</summary>
    public abstract float horizontalAccuracy { get; }

    public abstract bool querying { get; }

    public abstract bool isLocationEnabled { get; }

    /// <summary>Success may still follow a failure.</summary>
    public abstract void Init(Action success, Action failure);

    public abstract void Update();

    /// <summary>Moves a source that can be moved.</summary>
    public virtual void GotoLocation(float latitude, float longitude)
    {
    }
}
