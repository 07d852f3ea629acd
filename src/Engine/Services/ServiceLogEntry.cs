namespace Engine.Services;

/// <summary>One call a stand-in service received: when, which service, which call, and its arguments by name.</summary>
public sealed record ServiceLogEntry(DateTimeOffset Time, string Service, string Call, Dictionary<string, string> Arguments);
