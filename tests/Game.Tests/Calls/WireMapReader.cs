using MessagePack;
using Orvik.MsgPackEasy;

namespace Game.Tests.Calls;

/// <summary>A request as the server sees it, read with the independent decoder.</summary>
internal static class WireMapReader
{
    public static Dictionary<string, object?> Read<T>(T record) =>
        MessagePackSerializer.Deserialize<Dictionary<string, object?>>(MsgPack.Serialize(record));
}
