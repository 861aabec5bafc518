namespace Vostrel.Game.Economics.Tuning;

/// <summary>A flaw in a table is logged and never stops the game from starting.</summary>
internal static class TableCheck
{
    public static void Report(bool flawed, string message)
    {
        if (flawed)
        {
            Log.Error(message);
        }
    }
}
