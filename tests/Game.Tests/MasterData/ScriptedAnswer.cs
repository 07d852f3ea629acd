using MessagePack;

namespace Game.Tests.MasterData;

/// <summary>A scripted server answer with the common fields, encoded by the independent MessagePack library.</summary>
internal static class ScriptedAnswer
{
    public static byte[] Encode(IReadOnlyDictionary<string, object?> fields, int errorCode, string token)
    {
        var answer = new Dictionary<string, object?>(fields, StringComparer.Ordinal)
        {
            ["error_code"] = errorCode,
            ["result_code"] = "0",
            ["game_status"] = 0,
            ["cur_time"] = 1_700_000_000,
            ["server_version"] = "1",
            ["app_version_android"] = "1.0.0",
            ["app_version_ios"] = "1.0.0",
            // A new token with every answer, so no answer comes from the client's response cache.
            ["token"] = token,
        };
        return MessagePackSerializer.Serialize(answer);
    }
}
