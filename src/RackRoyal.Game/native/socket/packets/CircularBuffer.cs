namespace RackRoyal.Game.Native;

/// <summary>A queue of bytes in recycled chunks, which a socket fills and drains in place.</summary>
/// <remarks>There is always a last chunk with room in it, so neither end is ever missing.</remarks>
public sealed class CircularBuffer
{
    public const int ChunkSize = 8192;

    readonly Queue<byte[]> bufferQueue = new();
    readonly Queue<byte[]> bufferCache = new();
    byte[] _last = [];

    public CircularBuffer() => AddLast();

    /// <summary>The read position in the first chunk.</summary>
    public int FirstIndex { get; private set; }

    /// <summary>The write position in the last chunk.</summary>
    public int LastIndex { get; private set; }

    public long Length => ((bufferQueue.Count - 1L) * ChunkSize) + LastIndex - FirstIndex;

    /// <summary>The oldest bytes, as far as they lie in one chunk; <see cref="Consume"/> those that were used.</summary>
    public Memory<byte> Readable => bufferQueue.Peek().AsMemory(FirstIndex, (int)Math.Min(ChunkSize - FirstIndex, Length));

    /// <summary>The room left in the last chunk; <see cref="Commit"/> what was written there.</summary>
    public Memory<byte> Writable => _last.AsMemory(LastIndex);

    public void Consume(int count)
    {
        FirstIndex += count;
        if (FirstIndex == ChunkSize)
            RemoveFirst();
    }

    public void Commit(int count)
    {
        LastIndex += count;
        if (LastIndex == ChunkSize)
            AddLast();
    }

    /// <summary>Takes as many bytes as fit and are there, and returns their number.</summary>
    public int Read(Span<byte> destination)
    {
        var total = (int)Math.Min(destination.Length, Length);
        for (var rest = destination[..total]; !rest.IsEmpty;)
        {
            var count = Math.Min(rest.Length, Readable.Length);
            Readable.Span[..count].CopyTo(rest);
            Consume(count);
            rest = rest[count..];
        }

        return total;
    }

    public void Write(ReadOnlySpan<byte> source)
    {
        while (!source.IsEmpty)
        {
            var count = Math.Min(source.Length, Writable.Length);
            source[..count].CopyTo(Writable.Span);
            Commit(count);
            source = source[count..];
        }
    }

    /// <summary>Appends the rest of a stream.</summary>
    public void Write(Stream source)
    {
        while (source.Read(Writable.Span) is > 0 and var count)
            Commit(count);
    }

    /// <summary>Moves the oldest bytes, a chunk at most, to a stream.</summary>
    public async Task ReadAsync(Stream destination)
    {
        var bytes = Readable;
        await destination.WriteAsync(bytes);
        Consume(bytes.Length);
    }

    /// <summary>Appends one read of a stream, and returns its length.</summary>
    public async Task<int> WriteAsync(Stream source)
    {
        var count = await source.ReadAsync(Writable);
        Commit(count);
        return count;
    }

    void AddLast()
    {
        _last = bufferCache.TryDequeue(out var spare) ? spare : new byte[ChunkSize];
        bufferQueue.Enqueue(_last);
        LastIndex = 0;
    }

    void RemoveFirst()
    {
        bufferCache.Enqueue(bufferQueue.Dequeue());
        FirstIndex = 0;
    }
}
