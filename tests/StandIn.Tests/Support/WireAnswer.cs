/*
 * Decodes a MessagePack map into an ordered list for top-level lookups and keeps the raw bytes
 * beside it. Nested maps are read again from those bytes, key by key, because a nested value
 * decoded as object becomes a dictionary, which promises no order. Both ways end in the same entry
 * reader, which throws when the value it meets is not a map.
 */
using MessagePack;

namespace StandIn.Tests.Support;

/// <summary>An answer body read with the independent MessagePack decoder, its top-level entries in wire order.</summary>
public sealed class WireAnswer
{
    private WireAnswer(byte[] bytes, List<KeyValuePair<string, object?>> entries)
    {
        Bytes = bytes;
        Entries = entries;
    }

    public byte[] Bytes { get; }

    public List<KeyValuePair<string, object?>> Entries { get; }

    public IEnumerable<string> Keys => Entries.Select(e => e.Key);

    /// <summary>
    /// A missing key and a duplicated one both throw, since Single wants exactly one match.
    /// </summary>
    public object? this[string key] => Entries.Single(e => e.Key == key).Value;

    /// <summary>
    /// Decoded integers arrive boxed in varying widths, so a plain cast to long could fail; nil
    /// converts to 0.
    /// </summary>
    public long Int(string key) => Convert.ToInt64(this[key], System.Globalization.CultureInfo.InvariantCulture);

    public string? Text(string key) => (string?)this[key];

    public string Token => Text("token")!;

    public string ResultCode => Text("result_code")!;

    public long ErrorCode => Int("error_code");

    public int PlayerId => (int)Int("player_id");

    /// <summary>A nested map, found by the keys of the maps around it, with its keys in wire order.</summary>
    public List<KeyValuePair<string, object?>> Map(params string[] path)
    {
        var reader = new MessagePackReader(Bytes);
        foreach (var key in path)
        {
            Find(ref reader, key);
        }
        return ReadEntries(ref reader);
    }

    public static WireAnswer Read(byte[] bytes)
    {
        var reader = new MessagePackReader(bytes);
        return new WireAnswer(bytes, ReadEntries(ref reader));
    }

    private static List<KeyValuePair<string, object?>> ReadEntries(ref MessagePackReader reader)
    {
        var count = reader.ReadMapHeader();
        var entries = new List<KeyValuePair<string, object?>>(count);
        for (var i = 0; i < count; i++)
        {
            var key = reader.ReadString()!;
            entries.Add(new(key, MessagePackSerializer.Deserialize<object?>(ref reader)));
        }
        return entries;
    }

    /// <summary>
    /// Leaves the reader at the value of the first matching key, ready to be opened as a map.
    /// </summary>
    private static void Find(ref MessagePackReader reader, string key)
    {
        var count = reader.ReadMapHeader();
        for (var i = 0; i < count; i++)
        {
            if (reader.ReadString() == key)
            {
                return;
            }
            // Passes the whole value, nested or not, so the next read lands on a key.
            reader.Skip();
        }
        throw new KeyNotFoundException(key);
    }
}
