namespace Orvik.Serialization.MsgPackInternal;

/// <summary>The typed entry point for writing a <typeparamref name="T"/>; resolves and keeps its serializer on first use.</summary>
public static class MsgPackSerializer<T>
{
    private static IMsgPackSerializer? serializer;
    private static IMsgPackSerializer<T>? typedSerializer;

    public static void Serialize(Stream stream, T value)
    {
        var typed = typedSerializer;
        if (typed is null)
        {
            var untyped = serializer ?? Resolve();
            typed = typedSerializer;
            if (typed is null)
            {
                untyped.Serialize(stream, value);
                return;
            }
        }
        typed.SerializeValue(stream, value);
    }

    private static IMsgPackSerializer Resolve()
    {
        var resolved = SerializerResolver.GetSerializer(typeof(T));
        typedSerializer = resolved as IMsgPackSerializer<T>;
        serializer = resolved;
        return resolved;
    }
}
