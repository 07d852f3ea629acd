using MessagePack;
using Orvik.WebAPI;

namespace Game.Tests.MasterData;

/// <summary>
/// A game server for the two master-data calls, its answers written with the independent MessagePack encoder: it
/// lists <see cref="Stamps"/> in order and answers each asked key with the field <see cref="Fields"/> maps it to.
/// Records the key lists it is sent.
/// </summary>
internal sealed class ScriptedMasterServer : IClientFactory
{
    /// <summary>The server keys with their stamps, in the order listed; null sends no <c>master_info</c> at all.</summary>
    public List<KeyValuePair<string, string>>? Stamps { get; set; } = [];

    /// <summary>The answer field of each server key, with the table's rows (field name to value).</summary>
    public Dictionary<string, (string Field, Dictionary<string, object?>[] Rows)> Fields { get; } = [];

    /// <summary>The answer field of each server key of a nested table, with its groups of rows.</summary>
    public Dictionary<string, (string Field, Dictionary<string, object?>[][] Groups)> NestedFields { get; } = [];

    public List<string[]> KeyLists { get; } = [];

    private int answers;

    public IClient BuildClient(string url, byte[] uploadData, string contentType, string hash) =>
        new AnsweringClient(url, uploadData, () => Answer(url, uploadData));

    private byte[] Answer(string url, byte[] body)
    {
        var answer = new Dictionary<string, object?>(StringComparer.Ordinal);
        if (url.EndsWith("/game/get_master_last_updated.php", StringComparison.Ordinal))
        {
            answer["master_info"] = Stamps?.ToDictionary(
                entry => entry.Key, entry => (object?)new Dictionary<string, object?> { ["last_updated"] = entry.Value });
        }
        else
        {
            var request = MessagePackSerializer.Deserialize<Dictionary<string, object?>>(body);
            var keys = ((object[])request["master_key_list"]!).Cast<string>().ToArray();
            KeyLists.Add(keys);
            var info = new Dictionary<string, object?>(StringComparer.Ordinal);
            foreach (var key in keys)
            {
                if (Fields.TryGetValue(key, out var table))
                {
                    info[table.Field] = Numbered(table.Rows);
                }
                else if (NestedFields.TryGetValue(key, out var nested))
                {
                    info[nested.Field] = nested.Groups.Select((group, i) => (group, i))
                        .ToDictionary(entry => $"{entry.i + 1}", entry => (object?)Numbered(entry.group));
                }
            }
            answer["master_info"] = info;
        }
        answer["error_code"] = 0;
        answer["result_code"] = "0";
        answer["game_status"] = 0;
        answer["cur_time"] = 1_700_000_000;
        answer["server_version"] = "1";
        answer["app_version_android"] = "1.0.0";
        answer["app_version_ios"] = "1.0.0";
        // A new token with every answer, as the server does, so no answer comes from the client's response cache.
        answer["token"] = $"token-{++answers}";
        return MessagePackSerializer.Serialize(answer);
    }

    /// <summary>Rows keyed by their row numbers from 1, as the server sends them.</summary>
    private static Dictionary<string, object?> Numbered(Dictionary<string, object?>[] rows) =>
        rows.Select((row, i) => (row, i)).ToDictionary(entry => $"{entry.i + 1}", entry => (object?)entry.row);
}
