namespace Vostrel.Game.Competition.CastleBattles;

/// <summary>The visits to castles that the server has not accepted yet. They are sent until it does.</summary>
public sealed class CastleClaimHandler(CastleClaimHandler.IDelegate _delegate)
{
    private List<CastleClaimModel> _castlesToClaim = [];

    public interface IDelegate
    {
        /// <summary>A visit was accepted, and this is the castle after it.</summary>
        void OnClaimCastle(CastleModel castle);
    }

    public bool HasClaims => _castlesToClaim.Count > 0;

    public void Load(Backup backup)
    {
        _castlesToClaim = backup.castleToClaim ?? [];
        _castlesToClaim.ForEach(claim => claim.requestingServer = false);
    }

    public Backup Dump() => new() { castleToClaim = [.. _castlesToClaim] };

    public void Reset() => _castlesToClaim.Clear();

    public void ClaimCastle(int x, int y)
    {
        var claim = new CastleClaimModel { x = x, y = y };
        _castlesToClaim.Add(claim);
        Send(claim);
    }

    /// <summary>Sends the visit that has waited longest again.</summary>
    public void Iterate()
    {
        if (_castlesToClaim.Find(claim => !claim.requestingServer) is { } waiting)
        {
            Send(waiting);
        }
    }

    private void Send(CastleClaimModel claim)
    {
        claim.requestingServer = true;
        SeasonResource.Capture(Context.ctx, claim.x, claim.y, () => HandleAccepted(claim), _ => HandleFailed(claim), claim.id);
    }

    private void HandleAccepted(CastleClaimModel claim)
    {
        _castlesToClaim.Remove(claim);
        SeasonResource.Find(
            Context.ctx, claim.x, claim.y,
            season => _delegate.OnClaimCastle(season.ToCastleModel(currentPlayerCompeting: false)),
            _ => Log.Warning($"[CastleClaimHandler] Failed to get season at x={claim.x} y={claim.y}"));
    }

    private void HandleFailed(CastleClaimModel claim)
    {
        Log.Warning($"[CastleClaimHandler] Failed to claim castle at x={claim.x} y={claim.y}");
        claim.requestingServer = false;

        // To the back, so that a visit which is always refused does not hold up the others.
        if (_castlesToClaim.Remove(claim))
        {
            _castlesToClaim.Add(claim);
        }
    }

    public sealed class CastleClaimModel
    {
        /// <summary>Lets the server count the visit once, however often it is sent.</summary>
        public string id = Guid.NewGuid().ToString("N");
        public int x;
        public int y;
        public bool requestingServer;
    }

    public sealed class Backup
    {
        public List<CastleClaimModel>? castleToClaim;
    }
}
