using System.Globalization;

namespace Orvik.WebAPI;

/// <summary>A failure of a server call, with its kind and the code that goes with it.</summary>
public sealed class WebAPIException : Exception
{
    public WebAPIException(WebAPIExceptionType type, int errorCode)
    {
        Type = type;
        ErrorCode = errorCode;
    }

    public WebAPIException(WebAPIExceptionType type, int errorCode, string? message)
        : base(message)
    {
        Type = type;
        ErrorCode = errorCode;
    }

    public WebAPIExceptionType Type { get; }

    public int ErrorCode { get; }

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "Orvik.WebAPI.WebAPIException: Type={0}, ErrorCode={1}\n---\n{2}",
        Type,
        ErrorCode,
        base.ToString());
}
