/*
 * Serves a byte array forward in short reads, so a reader that expects one Read to fill its buffer
 * fails.
 */
namespace Orvik.Tests.Utility;

/// <summary>A read-only stream that hands back at most a few bytes per read, as a network or pipe stream may.</summary>
sealed class TrickleStream(byte[] data, int step) : Stream
{
    int position;

    /// <summary>
    /// Turns true on disposal, which lets a test see whether the stream's user closed it.
    /// </summary>
    public bool Closed { get; private set; }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => position; set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count)
    {
        // The smallest of request, step and remainder: ten bytes at step 4 come as 4, 4, 2, then 0
        // for the end. The step must be positive, since 0 would read as the end at once.
        var length = Math.Min(Math.Min(count, step), data.Length - position);
        Array.Copy(data, position, buffer, offset, length);
        position += length;
        return length;
    }

    protected override void Dispose(bool disposing)
    {
        Closed = true;
        base.Dispose(disposing);
    }

    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
