namespace Longshot.Engine;

/// <summary>
/// A growing list of values kept in blocks of a fixed size rather than one array copied into a twice-larger one at
/// each growth: a builder of a few million vertices then makes no garbage beyond its own blocks, and each block
/// stays small enough for the ordinary, compacted heap.
/// </summary>
internal sealed class BlockList<T> where T : struct
{
    private const int Shift = 12;
    private const int BlockSize = 1 << Shift;
    private const int Mask = BlockSize - 1;
    private const int FirstSize = 16;

    private readonly List<T[]> _blocks = new();

    public int Count { get; private set; }

    public T this[int index] =>
        (uint)index < (uint)Count ? _blocks[index >> Shift][index & Mask] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(T value)
    {
        int block = Count >> Shift, at = Count & Mask;
        if (block == _blocks.Count) _blocks.Add(new T[block == 0 ? FirstSize : BlockSize]);
        // The first block doubles until full size, so a small mesh holds little more than it needs.
        else if (at == _blocks[block].Length) Array.Resize(ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_blocks)[block], at * 2);
        _blocks[block][at] = value;
        Count++;
    }

    public T[] ToArray()
    {
        var result = new T[Count];
        int copied = 0;
        foreach (T[] block in _blocks)
        {
            int n = Math.Min(block.Length, Count - copied);
            Array.Copy(block, 0, result, copied, n);
            copied += n;
        }
        return result;
    }
}
