/*
 * Hands frames from one thread to another under a single lock. Enqueue appends a frame's bytes to
 * a shared stream and records its start and size in a list; Dequeue copies the oldest frame out
 * and drops its record. Stream space is reused only once the list is empty, so the stream grows if
 * frames keep arriving before that.
 */
namespace Orvik.SocketAPI;

/// <summary>Received frames waiting for the main thread, back to back in one stream, oldest first.</summary>
public sealed class PacketQueue : IDisposable
{
    private readonly Lock lockObject = new();
    private readonly MemoryStream streamBuffer = new();
    private readonly List<PacketInfo> offsetList = [];
    /// <summary>
    /// Where the next frame is written: after frames of 10 and 20 bytes it is 30, with records (0,
    /// 10) and (10, 20).
    /// </summary>
    private int offset;
    private bool isDisposed;

    public readonly record struct PacketInfo(int Offset, int Size);

    /// <summary>How many frames wait.</summary>
    public int Count
    {
        get
        {
            lock (lockObject)
            {
                return offsetList.Count;
            }
        }
    }

    public int Enqueue(byte[] data, int size)
    {
        lock (lockObject)
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            offsetList.Add(new PacketInfo(offset, size));
            streamBuffer.Position = offset;
            streamBuffer.Write(data, 0, size);
            offset += size;
            return size;
        }
    }

    /// <summary>Takes the oldest frame into the start of <paramref name="buffer"/>: its length (at most <paramref name="size"/>), or −1 when none waits.</summary>
    public int Dequeue(ref byte[] buffer, int size)
    {
        lock (lockObject)
        {
            if (isDisposed || offsetList.Count == 0)
            {
                return -1;
            }
            var first = offsetList[0];
            var count = Math.Min(size, first.Size);
            Array.Copy(streamBuffer.GetBuffer(), first.Offset, buffer, 0, count);
            // A frame longer than size loses its tail, since its record goes after one copy; a
            // size of 0 leaves it queued.
            if (count > 0)
            {
                offsetList.RemoveAt(0);
            }
            if (offsetList.Count == 0)
            {
                Clear();
            }
            return count;
        }
    }

    public void Dispose()
    {
        lock (lockObject)
        {
            if (isDisposed)
            {
                return;
            }
            isDisposed = true;
            offsetList.Clear();
            streamBuffer.Dispose();
        }
    }

    /// <summary>
    /// The caller holds the lock. The stream keeps its allocated array for later frames.
    /// </summary>
    private void Clear()
    {
        Array.Clear(streamBuffer.GetBuffer());
        streamBuffer.Position = 0;
        streamBuffer.SetLength(0);
        offset = 0;
    }
}
