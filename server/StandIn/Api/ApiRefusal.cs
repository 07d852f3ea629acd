namespace StandIn.Api;

/// <summary>
/// Thrown by a handler (or the session check) to refuse a call. An <see cref="Error(int)"/> is the ordinary refusal that
/// the screen handles: result "0" with the error code. An <see cref="Invalid"/> refusal gives a result other than
/// "0", which the client treats as fatal: it resets itself and returns to the title, where a fresh sign-in follows.
/// </summary>
public sealed class ApiRefusal : Exception
{
    public const string InvalidResultCode = "1";

    private ApiRefusal(string resultCode, int errorCode)
        : base($"Refused with result {resultCode}, error {errorCode}.")
    {
        ResultCode = resultCode;
        ErrorCode = errorCode;
    }

    public string ResultCode { get; }

    public int ErrorCode { get; }

    /// <summary>The answer sent with the refusal's codes; null sends an empty answer.</summary>
    public Orvik.WebAPI.ResponseBase? Answer { get; private init; }

    public static ApiRefusal Error(int errorCode) => new("0", errorCode);

    /// <summary>An ordinary refusal whose answer still tells the client the state it refers to.</summary>
    public static ApiRefusal Error(int errorCode, Orvik.WebAPI.ResponseBase answer) => new("0", errorCode) { Answer = answer };

    public static ApiRefusal Invalid(int errorCode) => new(InvalidResultCode, errorCode);
}
