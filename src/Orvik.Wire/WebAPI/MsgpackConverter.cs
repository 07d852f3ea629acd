/*
 * Passes records to and from MsgPack, keeping no state between calls.
 */
using Orvik.MsgPackEasy;

namespace Orvik.WebAPI;

/// <summary>MessagePack bodies in both directions.</summary>
public sealed class MsgpackConverter : IRequestConverter, IResponseConverter
{
    public string ContentType => "application/msgpack";

    public byte[] ConvertRequest<T>(T data)
        where T : RequestBase
    {
        ArgumentNullException.ThrowIfNull(data);
        // Must precede serializing so the body carries it; this changes the caller's own record.
        data.view_type = "msgpack";
        return MsgPack.Serialize(data);
    }

    public T ConvertResponse<T>(byte[] data)
        where T : ResponseBase
    {
        ArgumentNullException.ThrowIfNull(data);
        // A body that decodes to null throws, so callers never receive null.
        return MsgPack.Deserialize<T>(data)
            ?? throw new InvalidDataException($"The response body holds no {typeof(T).Name} record.");
    }
}
