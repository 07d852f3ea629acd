using Orvik.Serialization.MsgPackInternal;

namespace StandIn.Api;

/// <summary>
/// The wire form of an answer: the record's map as the codec writes it, without the fields that only the client
/// sets for itself (whether an answer came from its cache).
/// </summary>
public static class AnswerEncoding
{
    private static readonly HashSet<string> clientFields = new(StringComparer.Ordinal) { nameof(Orvik.WebAPI.ResponseBase.fromCache) };

    public static byte[] WithoutClientFields(byte[] map)
    {
        var count = MsgBinary.ReadMapHeader(map, 0, out var offset);
        var kept = new List<(uint Start, uint Length)>(count);
        for (var i = 0; i < count; i++)
        {
            var start = offset;
            var key = MsgBinary.ReadString(map, offset, out var keyLength);
            MsgBinary.ReadDynamic(map, offset + keyLength, out var valueLength);
            offset += keyLength + valueLength;
            if (!clientFields.Contains(key))
            {
                kept.Add((start, offset - start));
            }
        }
        using var stream = new MemoryStream(map.Length);
        MsgBinary.WriteMapHeader(stream, kept.Count);
        foreach (var (start, length) in kept)
        {
            stream.Write(map, (int)start, (int)length);
        }
        return stream.ToArray();
    }
}
