using MessagePack;
using Orvik.MsgPackEasy;

namespace StandIn.Tests.Support;

/// <summary>Encodes records with the game's own encoder and reads their keys back with the independent decoder.</summary>
public static class WireRecord
{
    public static byte[] Encode(Type type, object value) =>
        (byte[])typeof(MsgPack).GetMethod(nameof(MsgPack.Serialize))!.MakeGenericMethod(type).Invoke(null, [value])!;

    public static List<string> Keys(byte[] map)
    {
        var reader = new MessagePackReader(map);
        var count = reader.ReadMapHeader();
        var keys = new List<string>(count);
        for (var i = 0; i < count; i++)
        {
            keys.Add(reader.ReadString()!);
            reader.Skip();
        }
        return keys;
    }

    /// <summary>The request and response record types a call class is made over.</summary>
    public static (Type Request, Type Response) RecordTypes(Type call)
    {
        var arguments = call.BaseType!.GetGenericArguments();
        return (arguments[0], arguments[1]);
    }
}
