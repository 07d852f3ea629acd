namespace Engine.Tests.Device;

/// <summary>
/// Passes writes through until <c>limit</c> bytes have gone by, then acts as if the process died: the bytes let
/// through are pushed to the underlying stream and the next write or flush fails. A limit at the full length lets
/// every byte through and fails at the flush, before anything is made durable or renamed.
/// </summary>
internal sealed class KillSwitchStream(Stream inner, long limit) : Stream
{
    private readonly MemoryStream passed = new();

    /// <summary>The bytes that reached the underlying stream.</summary>
    public byte[] Passed => passed.ToArray();

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => passed.Length;
    public override long Position
    {
        get => passed.Length;
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        long room = limit - passed.Length;
        if (buffer.Length > room)
        {
            Pass(buffer[..(int)Math.Max(0, room)]);
            inner.Flush();
            throw Killed();
        }
        Pass(buffer);
    }

    public override void Flush()
    {
        if (passed.Length >= limit)
        {
            throw Killed();
        }
        inner.Flush();
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();

    private void Pass(ReadOnlySpan<byte> bytes)
    {
        inner.Write(bytes);
        passed.Write(bytes);
    }

    private static IOException Killed() => new("The writing process was killed (simulated).");
}
