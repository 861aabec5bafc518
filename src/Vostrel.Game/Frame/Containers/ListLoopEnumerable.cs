namespace Vostrel.Game.Frame.Containers;

/// <summary>Walks a list a few items a call, over and over, to bound the work of a frame.</summary>
/// <param name="func">Supplies the list, anew for every pass.</param>
public sealed class ListLoopEnumerable<X>(Func<IReadOnlyList<X>> func)
{
    public const int ITERATION_COUNT = 15;

    private IReadOnlyList<X>? _list;
    private int _idx;

    /// <summary>The next items. The first call that finds fewer than a full slice ends the pass.</summary>
    public Slice Iterate()
    {
        if (_list is null)
        {
            _list = func();
            _idx = 0;
        }

        var slice = new Slice(_list, _idx, Math.Min(_idx + ITERATION_COUNT, _list.Count));
        _idx += ITERATION_COUNT;
        if (_idx > _list.Count)
        {
            _list = null;
        }

        return slice;
    }

    /// <summary>Drops the pass in progress.</summary>
    public void Reset() => _list = null;

    /// <summary>A stretch of the list that <c>foreach</c> walks without allocating, and that tolerates the list shrinking.</summary>
    public struct Slice(IReadOnlyList<X> list, int start, int end) : IEnumerable<X>
    {
        private int _next = start;

        public X Current { get; private set; } = default!;

        public readonly Slice GetEnumerator() => this;

        public bool MoveNext()
        {
            if (_next >= end || _next >= list.Count)
            {
                return false;
            }

            Current = list[_next++];
            return true;
        }

        readonly IEnumerator<X> IEnumerable<X>.GetEnumerator()
        {
            foreach (var item in this)
            {
                yield return item;
            }
        }

        readonly IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<X>)this).GetEnumerator();
    }
}
