using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Freewheel.Game.Race.Replay;

/// <summary>
/// Frames of one kind, one a physics step, in blocks of <see cref="BlockFrames"/>: adding a frame copies it into
/// the current block, so a recording allocates a block every 5 seconds and nothing in the steps between, and a
/// race of any length never copies what it already holds. Emptying keeps the blocks for the next recording.
/// </summary>
public sealed class FrameList<T>
    where T : unmanaged
{
    /// <summary>Frames per block: 256 steps, 5.12 seconds; small enough to stay off the large-object heap.</summary>
    public const int BlockFrames = 256;

    private const int BlockShift = 8;
    private const int BlockMask = BlockFrames - 1;

    private T[][] _blocks = new T[4][];
    private int _blockCount;

    public int Count { get; private set; }

    /// <summary>The bytes the blocks hold, whether filled or not.</summary>
    public long AllocatedBytes => (long)_blockCount * BlockFrames * Unsafe.SizeOf<T>();

    public ref readonly T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"the list holds {Count} frames");
            return ref _blocks[index >> BlockShift][index & BlockMask];
        }
    }

    public void Add(in T frame)
    {
        int block = Count >> BlockShift;
        if (block == _blockCount) AddBlock();
        _blocks[block][Count & BlockMask] = frame;
        Count++;
    }

    /// <summary>Forgets the frames; the blocks stay for the next ones.</summary>
    public void Clear() => Count = 0;

    /// <summary>Becomes a copy of <paramref name="other"/>.</summary>
    public void CopyFrom(FrameList<T> other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (ReferenceEquals(other, this)) return;
        Count = 0;
        int blocks = (other.Count + BlockMask) >> BlockShift;
        while (_blockCount < blocks) AddBlock();
        for (int b = 0; b < blocks; b++)
        {
            int n = Math.Min(BlockFrames, other.Count - (b * BlockFrames));
            Array.Copy(other._blocks[b], _blocks[b], n);
        }
        Count = other.Count;
    }

    /// <summary>Writes every frame's bytes in order.</summary>
    public void WriteTo(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        for (int b = 0; b * BlockFrames < Count; b++)
        {
            int n = Math.Min(BlockFrames, Count - (b * BlockFrames));
            stream.Write(MemoryMarshal.AsBytes(_blocks[b].AsSpan(0, n)));
        }
    }

    /// <summary>Replaces the frames with <paramref name="count"/> read from <paramref name="bytes"/>, which must hold them exactly.</summary>
    public void ReadFrom(ReadOnlySpan<byte> bytes, int count)
    {
        if (count < 0 || bytes.Length != (long)count * Unsafe.SizeOf<T>()) throw new ArgumentException($"{bytes.Length} bytes do not hold {count} frames", nameof(bytes));
        Count = 0;
        var frames = MemoryMarshal.Cast<byte, T>(bytes);
        foreach (ref readonly var frame in frames) Add(frame);
    }

    private void AddBlock()
    {
        if (_blockCount == _blocks.Length) Array.Resize(ref _blocks, _blocks.Length * 2);
        _blocks[_blockCount++] = new T[BlockFrames];
    }
}
