using System.Reflection;
using Orvik.SocketAPI;

namespace PVPBase.RealNet;

/// <summary>
/// The wire fields of one packet record type, worked out once per type: its public read-write properties that carry a
/// <see cref="DataMemberAttribute"/> (the first counts), in ascending order (a stable sort), each with its writer and reader.
/// </summary>
internal static class PacketFields<T>
{
    static PacketFields()
    {
        var pairs = new List<InfoMetadataPair>();
        foreach (var property in typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetGetMethod() is not null && property.GetSetMethod() is not null
                && property.GetCustomAttributes<DataMemberAttribute>().FirstOrDefault() is { } metadata)
            {
                pairs.Add(new InfoMetadataPair(property, metadata));
            }
        }
        var ordered = pairs.OrderBy(pair => pair.Metadata.Order).ToList();
        Writers = [.. ordered.Select(PacketFieldCodec.GetWriter<T>)];
        Readers = [.. ordered.Select(PacketFieldCodec.GetReader<T>)];
    }

    public static IReadOnlyList<Action<PacketDataStream, T>> Writers { get; }

    public static IReadOnlyList<Action<PacketDataStream, T>> Readers { get; }
}
