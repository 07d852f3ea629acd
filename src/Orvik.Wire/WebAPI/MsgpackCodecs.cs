using Orvik.Serialization.MsgPackInternal;

namespace Orvik.WebAPI;

/// <summary>
/// Builds the MessagePack encoders of server calls' requests and the decoders of their responses ahead of the calls.
/// Built on first use they cost the main thread several milliseconds per record type (each compiles its accessors),
/// which falls on every first call of a process: on the start's road that is every call.
/// </summary>
public static class MsgpackCodecs
{
    /// <summary>
    /// Builds, on one worker and in the order given, the request encoder and the response decoder of every call class
    /// of <paramref name="calls"/> (a class derived from <see cref="WebAPI{TRequest, TResponse}"/>; others are
    /// skipped). A record type that cannot be built is skipped too: its call meets the failure at its first use.
    /// </summary>
    public static Task PrepareInBackground(IEnumerable<Type> calls)
    {
        ArgumentNullException.ThrowIfNull(calls);
        return Task.Run(() =>
        {
            foreach (var (request, response) in calls.Select(RecordsOf).OfType<(Type, Type)>())
            {
                Build(() => SerializerResolver.GetSerializer(request));
                Build(() => DeserializerResolver.GetDeserializer(response));
            }
        });
    }

    /// <summary>The request and response record types of a call class; null for any other type.</summary>
    public static (Type Request, Type Response)? RecordsOf(Type call)
    {
        ArgumentNullException.ThrowIfNull(call);
        for (var type = call; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(WebAPI<,>))
            {
                var records = type.GetGenericArguments();
                return (records[0], records[1]);
            }
        }
        return null;
    }

    private static void Build(Func<object> build)
    {
        try
        {
            build();
        }
        catch (Exception error) when (error is InvalidOperationException or NotSupportedException or ArgumentException)
        {
            // Not a type the codec can build: its first use reports it where the call is made.
        }
    }
}
