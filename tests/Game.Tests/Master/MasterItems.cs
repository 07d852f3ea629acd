using Orvik.MsgPackEasy;

namespace Game.Tests.Master;

/// <summary>Decodes wire items with the client's own facade, as the master-data call does.</summary>
internal static class MasterItems
{
    public static T Decode<T>(params (string Key, object? Value)[] fields) => MsgPack.Deserialize<T>(new WireMap(fields).ToBytes());
}
