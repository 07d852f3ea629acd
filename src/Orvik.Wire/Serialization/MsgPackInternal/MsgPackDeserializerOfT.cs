namespace Orvik.Serialization.MsgPackInternal;

/// <summary>The typed entry point for reading a <typeparamref name="T"/>; resolves and keeps its deserializer on first use.</summary>
public static class MsgPackDeserializer<T>
{
    private static IMsgPackDeserializer? deserializer;
    private static IMsgPackDeserializer<T>? typedDeserializer;

    public static T Deserialize(byte[] bytes, uint offset, out uint length)
    {
        var typed = typedDeserializer;
        if (typed is null)
        {
            var untyped = deserializer ?? Resolve();
            typed = typedDeserializer;
            if (typed is null)
            {
                return untyped.Deserialize(bytes, offset, out length) is { } value ? (T)value : default!;
            }
        }
        return typed.DeserializeValue(bytes, offset, out length);
    }

    private static IMsgPackDeserializer Resolve()
    {
        var resolved = DeserializerResolver.GetDeserializer(typeof(T));
        typedDeserializer = resolved as IMsgPackDeserializer<T>;
        deserializer = resolved;
        return resolved;
    }
}
