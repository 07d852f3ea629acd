using Orvik.Serialization.MsgPackInternal;

namespace Orvik.MsgPackEasy;

/// <summary>The way in and out of MessagePack for code outside the serializer.</summary>
public static class MsgPack
{
    /// <summary>The bytes of <paramref name="value"/> written as its declared type <typeparamref name="T"/>.</summary>
    public static byte[] Serialize<T>(T value)
    {
        using var stream = new PooledByteStream();
        MsgPackSerializer<T>.Serialize(stream, value);
        return stream.ToArray();
    }

    /// <summary>The first value in <paramref name="bytes"/> read as a <typeparamref name="T"/>; anything after it is ignored.</summary>
    public static T Deserialize<T>(byte[] bytes) => MsgPackDeserializer<T>.Deserialize(bytes, 0, out _);

    /// <summary>The first value in <paramref name="bytes"/> read as a <typeparamref name="T"/>, with the number of bytes it took.</summary>
    public static T Deserialize<T>(byte[] bytes, out int length)
    {
        var value = MsgPackDeserializer<T>.Deserialize(bytes, 0, out var read);
        length = checked((int)read);
        return value;
    }
}
