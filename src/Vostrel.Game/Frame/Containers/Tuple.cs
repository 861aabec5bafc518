namespace Vostrel.Game.Frame.Containers;

/// <summary>Makes reference tuples: unlike the language's own, they are shared, writable and compared by identity.</summary>
public static class Tuple
{
    public static Tuple<T1> Create<T1>(T1 item1) => new(item1);

    public static Tuple<T1, T2> Create<T1, T2>(T1 item1, T2 item2) => new(item1, item2);

    public static Tuple<T1, T2, T3> Create<T1, T2, T3>(T1 item1, T2 item2, T3 item3) => new(item1, item2, item3);
}

/// <summary>A reference tuple of one item.</summary>
public class Tuple<T1>(T1 item1)
{
    public T1 Item1 { get; set; } = item1;
}

/// <summary>A reference tuple of two items.</summary>
public class Tuple<T1, T2>(T1 item1, T2 item2) : Tuple<T1>(item1)
{
    public T2 Item2 { get; set; } = item2;
}

/// <summary>A reference tuple of three items.</summary>
public class Tuple<T1, T2, T3>(T1 item1, T2 item2, T3 item3) : Tuple<T1, T2>(item1, item2)
{
    public T3 Item3 { get; set; } = item3;
}
