using Orvik.WebAPI;

namespace Common;

/// <summary>How the tutorial battles read a call's outcome: a failed call, a refusing error code or a missing answer is a refusal.</summary>
public static class TutorialCalls
{
    /// <summary>The error to raise, or none when the server took the call.</summary>
    public static Exception? Refusal(Exception? error, ResponseBase? response) => error switch
    {
        not null => error,
        null when response is { error_code: 0 } => null,
        _ => new WebAPIException(WebAPIExceptionType.ErrorAction, response?.error_code ?? 0),
    };
}
