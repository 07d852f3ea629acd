using System.Buffers;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>
/// A write-only, growable in-memory byte stream whose buffer comes from the shared array pool and
/// goes back to it on disposal.
/// </summary>
internal sealed class PooledByteStream : Stream
{
    private const int InitialCapacity = 4096;

    private byte[] buffer = ArrayPool<byte>.Shared.Rent(InitialCapacity);
    private int length;

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => length;

    public override long Position
    {
        get => length;
        set => throw new NotSupportedException();
    }

    /// <summary>A new array holding everything written.</summary>
    public byte[] ToArray() => buffer.AsSpan(0, length).ToArray();

    /// <summary>Room for at least <paramref name="size"/> bytes at the end, to be filled and then taken by <see cref="Advance"/>.</summary>
    internal Span<byte> GetSpan(int size)
    {
        if (size > buffer.Length - length)
        {
            Grow(size);
        }

        return buffer.AsSpan(length);
    }

    /// <summary>Takes the first <paramref name="count"/> bytes of the span <see cref="GetSpan"/> gave as written.</summary>
    internal void Advance(int count) => length += count;

    public override void WriteByte(byte value)
    {
        if (length == buffer.Length)
        {
            Grow(1);
        }

        buffer[length++] = value;
    }

    public override void Write(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > buffer.Length - length)
        {
            Grow(bytes.Length);
        }

        bytes.CopyTo(buffer.AsSpan(length));
        length += bytes.Length;
    }

    public override void Write(byte[] bytes, int offset, int count) => Write(bytes.AsSpan(offset, count));

    public override void Flush()
    {
    }

    public override int Read(byte[] bytes, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing && buffer.Length > 0)
        {
            ArrayPool<byte>.Shared.Return(buffer);
            buffer = [];
            length = 0;
        }
        base.Dispose(disposing);
    }

    private void Grow(int needed)
    {
        ObjectDisposedException.ThrowIf(buffer.Length == 0, this);
        var larger = ArrayPool<byte>.Shared.Rent((int)Math.Min(Array.MaxLength, Math.Max((long)buffer.Length * 2, (long)length + needed)));
        buffer.AsSpan(0, length).CopyTo(larger);
        ArrayPool<byte>.Shared.Return(buffer);
        buffer = larger;
    }
}
