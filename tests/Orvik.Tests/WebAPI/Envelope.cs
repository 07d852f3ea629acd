using MessagePack;

namespace Orvik.Tests.WebAPI;

/// <summary>Answer bodies written with the independent MessagePack implementation, and sent bodies read back with it.</summary>
public static class Envelope
{
    public const int CurTime = 1_700_000_000;

    /// <summary>A normal answer of the echo call, with the given fields changed.</summary>
    public static byte[] Of(params (string Key, object? Value)[] changes)
    {
        var map = new Dictionary<string, object?>
        {
            ["echo"] = "pong",
            ["app_version_android"] = "1.2.0",
            ["server_version"] = "100",
            ["cur_time"] = CurTime,
            ["game_status"] = 0,
            ["result_code"] = "0",
            ["error_code"] = 0,
            ["app_version_ios"] = "1.2.0",
            ["player_id"] = 7,
            ["token"] = "token-1",
            ["maintenance_info_text"] = null,
        };
        foreach (var (key, value) in changes)
        {
            if (value is Missing)
            {
                map.Remove(key);
            }
            else
            {
                map[key] = value;
            }
        }
        return MessagePackSerializer.Serialize(map);
    }

    /// <summary>The map of a sent body.</summary>
    public static Dictionary<string, object?> Read(byte[] body) => MessagePackSerializer.Deserialize<Dictionary<string, object?>>(body);

    /// <summary>Marks a field the answer leaves out.</summary>
    public sealed class Missing
    {
        public static readonly Missing Field = new();
    }
}
