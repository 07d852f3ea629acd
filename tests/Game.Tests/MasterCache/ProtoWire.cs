namespace Game.Tests.MasterCache;

/// <summary>A minimal reader of the protocol-buffers wire format, independent of the serializer under test.</summary>
internal static class ProtoWire
{
    /// <summary>The length-delimited values of field 1 at the top level: the records of a serialized list.</summary>
    public static List<byte[]> Fields(byte[] message) => Read(message)
        .Where(field => field.Number == 1 && field.Bytes is not null)
        .Select(field => field.Bytes!)
        .ToList();

    /// <summary>The varint value of a field of a record.</summary>
    public static ulong Varint(byte[] record, int number) => Read(record).Single(field => field.Number == number && field.Bytes is null).Value;

    private static IEnumerable<(int Number, ulong Value, byte[]? Bytes)> Read(byte[] message)
    {
        var at = 0;
        while (at < message.Length)
        {
            var tag = ReadVarint(message, ref at);
            var number = (int)(tag >> 3);
            switch (tag & 7)
            {
                case 0:
                    yield return (number, ReadVarint(message, ref at), null);
                    break;
                case 1:
                    at += 8;
                    break;
                case 2:
                    var length = (int)ReadVarint(message, ref at);
                    yield return (number, 0, message[at..(at + length)]);
                    at += length;
                    break;
                case 5:
                    at += 4;
                    break;
                default:
                    throw new InvalidDataException($"Wire type {tag & 7} at {at}.");
            }
        }
    }

    private static ulong ReadVarint(byte[] bytes, ref int at)
    {
        ulong value = 0;
        for (var shift = 0; ; shift += 7)
        {
            var b = bytes[at++];
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80)
            {
                return value;
            }
        }
    }
}
