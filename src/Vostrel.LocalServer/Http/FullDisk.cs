using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vostrel.LocalServer.Http;

/// <summary>Refuses a write that failed for want of room, and tells of a full disk once while it lasts.</summary>
internal sealed class FullDisk(Action<string> log)
{
    private const int NoSpaceLeft = 28;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    private int told;

    /// <summary>Whether the failure came of a disk without room. SQLite has then undone the change.</summary>
    public static bool Caused(Exception failure) => failure switch
    {
        SqliteException database => database.SqliteErrorCode == raw.SQLITE_FULL,
        IOException file => file.HResult is NoSpaceLeft or WindowsDiskFull or WindowsHandleDiskFull,
        _ => false,
    };

    public ApiException Refuse()
    {
        if (Interlocked.Exchange(ref told, 1) == 0)
        {
            log("The disk is full: changes are refused with 507 until there is room again.");
        }

        return new ApiException(StatusCodes.Status507InsufficientStorage, "InsufficientStorage", "The server's disk is full.");
    }

    /// <summary>A change has been written, so the next full disk is news.</summary>
    public void HasRoom() => Volatile.Write(ref told, 0);
}
