namespace Vostrel.LocalServer.Geography;

/// <summary>Uses a dictionary to work each answer out once.</summary>
internal static class Memo
{
    public static TValue Remember<TKey, TValue>(this Dictionary<TKey, TValue> known, TKey key, Func<TKey, TValue> workOut)
        where TKey : notnull
    {
        if (!known.TryGetValue(key, out var value))
        {
            known[key] = value = workOut(key);
        }

        return value;
    }
}
