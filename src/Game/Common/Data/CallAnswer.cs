using Orvik.WebAPI;

namespace Common.Data;

/// <summary>How a finished call object ended, for the screens that treat a few of the server's refusals themselves.</summary>
public static class CallAnswer
{
    /// <summary>Whether the server refused the call with this error code (a refusal reaches the call object as its error).</summary>
    public static bool IsRefusal(Exception? error, int errorCode) =>
        error is WebAPIException { Type: WebAPIExceptionType.ErrorAction } refusal && refusal.ErrorCode == errorCode;

    /// <summary>Whether the call came back with an answer and no error.</summary>
    public static bool Succeeded(Exception? error, CommonResponse? response) => error is null && response is { error_code: 0 };
}
