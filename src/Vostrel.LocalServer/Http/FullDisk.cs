using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vostrel.LocalServer.Http;

/// <summary>Refuses a write that failed for want of room, and tells of a full disk once while it lasts.</summary>
/// <param name="writes">How many changes have been written so far: one written since the last refusal shows that there was room.</param>
internal sealed class FullDisk(Action<string> log, Func<long> writes)
{
    private const int NoSpaceLeft = 28;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    private long toldAfter = -1;

    /// <summary>Whether the failure came of a disk without room. SQLite has then undone the change.</summary>
    public static bool Caused(Exception failure) => failure switch
    {
        SqliteException database => database.SqliteErrorCode == raw.SQLITE_FULL,
        IOException file => file.HResult is NoSpaceLeft or WindowsDiskFull or WindowsHandleDiskFull,
        _ => false,
    };

    public ApiException Refuse()
    {
        var written = writes();
        if (Interlocked.Exchange(ref toldAfter, written) != written)
        {
            try
            {
                log("The disk is full: changes are refused with 507 until there is room again.");
            }
            catch (Exception)
            {
                // The log may be on the full disk too. The refusal is sent all the same.
            }
        }

        return new ApiException(StatusCodes.Status507InsufficientStorage, "InsufficientStorage", "The server's disk is full.");
    }
}
