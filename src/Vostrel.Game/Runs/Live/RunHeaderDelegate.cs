namespace Vostrel.Game.Runs.Live;

/// <summary>What a <see cref="RunHeaderView"/> shows.</summary>
public interface RunHeaderDelegate
{
    TimeSpan GetDuration();

    /// <summary>Kilometres.</summary>
    float GetDistance();

    Observable<bool> GetConnectivity();
}
