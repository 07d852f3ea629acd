namespace EventTalk;

/// <summary>A fetched or read script file's text, or why there is none.</summary>
internal readonly record struct TalkFetchResult(string? Text, string? Error)
{
    public static TalkFetchResult Read(string text) => new(text, null);

    public static TalkFetchResult Failed(string error) => new(null, error);
}
