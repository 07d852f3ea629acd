/*
 * Defines a small call with one text each way; its lowercase property names are the keys in the
 * body, such as echo in Envelope's answers.
 */
using Orvik.WebAPI;

namespace Orvik.Tests.WebAPI;

/// <summary>An ordinary call of a signed-in player.</summary>
public sealed class EchoCall : WebAPI<EchoCall.RequestParams, EchoCall.ResponseParams>
{
    public override string Path => "test/echo.php";

    public sealed class RequestParams : CommonRequest
    {
        public string? message { get; set; }
    }

    public sealed class ResponseParams : CommonResponse
    {
        public string? echo { get; set; }
    }
}
