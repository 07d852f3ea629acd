/*
 * Turns a list of keys and values into MessagePack bytes for decoding tests. ToBytes owns the
 * buffer, and Write recurses into nested maps with the same writer.
 */
using System.Buffers;
using MessagePack;

namespace Game.Tests.Master;

/// <summary>A MessagePack map written by the independent MessagePack library, fields in the order given.</summary>
internal sealed class WireMap(params (string Key, object? Value)[] fields)
{
    public byte[] ToBytes()
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        Write(ref writer);
        // Without the flush, bytes still pending in the writer would be missing from the buffer.
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// The writer is a struct passed by reference, so nested writes advance the caller's position.
    /// </summary>
    private void Write(ref MessagePackWriter writer)
    {
        writer.WriteMapHeader(fields.Length);
        foreach (var (key, value) in fields)
        {
            writer.Write(key);
            switch (value)
            {
                case null: writer.WriteNil(); break;
                case int number: writer.Write(number); break;
                case string text: writer.Write(text); break;
                case WireMap map: map.Write(ref writer); break;
                // Values such as long or bool end here.
                default: throw new ArgumentException($"No wire form for {value.GetType()}.");
            }
        }
    }
}
