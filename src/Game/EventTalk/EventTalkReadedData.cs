using Common.Talk;

namespace EventTalk;

/// <summary>
/// What one load of talk scripts gives: every command of its talks in order, the shared message table, the assets and
/// music to ready before the scene opens (both may repeat), the version text of the first version line, and for a
/// failed load the error text with everything else empty.
/// </summary>
public sealed class EventTalkReadedData
{
    public string? TalkScriptVersionText { get; set; }

    public List<TalkData> TalkDataList { get; } = [];

    public List<string> AppendList { get; } = [];

    public List<string> BGMList { get; } = [];

    public Dictionary<string, string> MsgDic { get; } = new(StringComparer.Ordinal);

    public string ErrorString { get; init; } = "";
}
