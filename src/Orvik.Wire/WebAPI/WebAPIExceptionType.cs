namespace Orvik.WebAPI;

public enum WebAPIExceptionType
{
    /// <summary>Never raised: the selector of <c>ThrowIfError</c> that means any error.</summary>
    NoError = -1,
    UnexpectedError = 0,

    /// <summary>HTTP status 400 to 599, or a transport failure that was not retried; the code is the status (0 without a response).</summary>
    RequestError = 1,

    /// <summary>The game is in maintenance.</summary>
    GameStatusInactive = 2,

    /// <summary>The server requires a newer app.</summary>
    AppVersionUpdate = 3,

    /// <summary>The server's data version changed.</summary>
    ServerVersionUpdate = 4,

    /// <summary>The result code is not "0"; the code is the response's error code.</summary>
    InvalidResult = 5,

    /// <summary>The server refused the request; reaches the call object, not the error event.</summary>
    ErrorAction = 6,
}
