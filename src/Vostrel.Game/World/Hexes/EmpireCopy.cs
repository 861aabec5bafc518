namespace Vostrel.Game.World.Hexes;

/// <summary>
/// The numbers of an empire's hexes that its account carries, as they stand when taken, for work beside the game's frames. A
/// copy is kept in blocks, and a later one shares every block of the last in which no hex has changed or moved: a copy of
/// hundreds of thousands of hexes then costs the game's thread a look at each hex's place and the copy of the few blocks that
/// changed.
/// </summary>
public sealed class EmpireCopy
{
    /// <summary>Hexes to a block: some 40 KB, which a change of one hex copies again.</summary>
    public const int BLOCK = 2_000;

    private Block[] _blocks = [];

    /// <summary>The hexes' numbers, in the list's order; never changed once given.</summary>
    public readonly record struct Numbers(int x, int y, int building, int district, int CP);

    /// <summary>Copies the list as it is now.</summary>
    /// <param name="changed">
    /// The places of every hex that may have changed since the last copy, other than those added at the end; null for any.
    /// </param>
    /// <returns>The copy, which stays as it is whatever the list does next.</returns>
    public IReadOnlyList<Numbers> Take(List<PlayerHexModel> hexes, IReadOnlySet<int>? changed)
    {
        int count = hexes.Count;
        var next = new Block[(count + BLOCK - 1) / BLOCK];
        var touched = new bool[next.Length];
        foreach (int place in changed ?? (IEnumerable<int>)[])
        {
            if (place < count)
            {
                touched[place / BLOCK] = true;
            }
        }

        for (int i = 0; i < next.Length; i++)
        {
            int start = i * BLOCK, length = Math.Min(BLOCK, count - start);
            next[i] = changed != null && !touched[i] && i < _blocks.Length && _blocks[i].Holds(hexes, start, length)
                ? _blocks[i]
                : new Block(hexes, start, length);
        }

        _blocks = next;
        return new Copy(next, count);
    }

    /// <summary>A run of the list: its hexes, to tell whether they still stand where they stood, and their numbers then.</summary>
    private sealed class Block
    {
        private readonly PlayerHexModel[] _hexes;
        public readonly Numbers[] numbers;

        public Block(List<PlayerHexModel> hexes, int start, int length)
        {
            _hexes = new PlayerHexModel[length];
            hexes.CopyTo(start, _hexes, 0, length);
            numbers = Array.ConvertAll(_hexes, hex => new Numbers(hex.x, hex.y, hex.building, hex.district, hex.CP));
        }

        public bool Holds(List<PlayerHexModel> hexes, int start, int length)
        {
            if (_hexes.Length != length)
            {
                return false;
            }

            for (int i = 0; i < length; i++)
            {
                if (!ReferenceEquals(_hexes[i], hexes[start + i]))
                {
                    return false;
                }
            }

            return true;
        }
    }

    private sealed class Copy(Block[] blocks, int count) : IReadOnlyList<Numbers>
    {
        public int Count => count;

        public Numbers this[int index] => blocks[index / BLOCK].numbers[index % BLOCK];

        public IEnumerator<Numbers> GetEnumerator() => blocks.SelectMany(block => block.numbers).GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
