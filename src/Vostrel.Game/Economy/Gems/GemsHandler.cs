namespace Vostrel.Game.Economics.Gems;

/// <summary>The gem ledger: the balance that the server last confirmed, and the changes that it has yet to hear of.</summary>
public sealed class GemsHandler(GemsHandler.IGemFetcher gemFetcher)
{
    /// <summary>Oldest first. A guest's whole balance lives here.</summary>
    public List<PendingGemEvent> pendingGemEvents = [];

    public int confirmedGemCount;

    /// <summary>The ledger's way to the server.</summary>
    public interface IGemFetcher
    {
        bool requestInProgress { get; }

        void GetGems(Action<int> success, Action? failure);

        /// <summary>Posts a change; <paramref name="success"/> receives the balance after it.</summary>
        void CreateGemEvent(PendingGemEvent gemEvent, Action<int> success, Action? failure);
    }

    public static string StringFromType(GemEventID id) => id.ToString();

    /// <summary>Not drawn from the game's generator: that one is reseeded from hexes and the clock, and would repeat ids.</summary>
    public static string NewEventId() => Guid.NewGuid().ToString("N");

    public int SumOfPendingEvents()
    {
        // A plain loop: the balance is read every frame.
        var sum = 0;
        foreach (var pending in pendingGemEvents)
        {
            sum += pending.gemAmount;
        }

        return sum;
    }

    public int GetGemCount() => confirmedGemCount + SumOfPendingEvents();

    public void CreateGemEvent(int amount, GemEventID id, string? eventId = null) => CreateGemEvent(amount, StringFromType(id), eventId);

    public void CreateGemEvent(int amount, string eventType, string? eventId = null)
    {
        pendingGemEvents.Add(new PendingGemEvent { gemAmount = amount, eventType = eventType, id = eventId ?? NewEventId() });
        Iterate();
    }

    /// <summary>Posts the oldest change, or with none refreshes the balance. One request is in flight at most.</summary>
    public void Iterate()
    {
        if (gemFetcher.requestInProgress)
        {
            return;
        }

        if (pendingGemEvents is not [var oldest, ..])
        {
            gemFetcher.GetGems(count => confirmedGemCount = count, null);
            return;
        }

        gemFetcher.CreateGemEvent(oldest, count => Confirm(oldest, count), null);
    }

    public void Reset()
    {
        confirmedGemCount = 0;
        pendingGemEvents.Clear();
    }

    public Backup Dump() => new() { gemCount = confirmedGemCount, pendingGemEvents = [.. pendingGemEvents] };

    public void Restore(Backup backup)
    {
        confirmedGemCount = backup.gemCount;
        pendingGemEvents = backup.pendingGemEvents ?? [];
    }

    private void Confirm(PendingGemEvent posted, int count)
    {
        pendingGemEvents.Remove(posted);
        confirmedGemCount = count;
    }

    /// <summary>An earning or, when negative, a spending.</summary>
    public record struct PendingGemEvent
    {
        public int gemAmount;
        public string eventType;

        /// <summary>Lets the server recognise an event posted again because its first answer was lost.</summary>
        public string id;
    }

    /// <summary>The saved form.</summary>
    public sealed class Backup
    {
        public int gemCount;
        public List<PendingGemEvent>? pendingGemEvents;
    }
}
