namespace Orvik.Tests.Assets;

/// <summary>
/// A stream that takes the first <c>limit</c> bytes written to it and then stops the writer, as an app killed
/// mid-write stops: nothing after that point reaches the file and no clean-up of the writer's own runs.
/// </summary>
internal sealed class DyingStream(Stream inner, int limit) : Stream
{
    private int written;

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => inner.Length;

    public override long Position
    {
        get => inner.Position;
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        var taken = Math.Min(buffer.Length, limit - written);
        inner.Write(buffer[..taken]);
        inner.Flush();
        written += taken;
        if (taken < buffer.Length)
        {
            throw new Died();
        }
    }

    public override void Flush() => inner.Flush();

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    /// <summary>The writer was stopped here.</summary>
    public sealed class Died : Exception;
}
