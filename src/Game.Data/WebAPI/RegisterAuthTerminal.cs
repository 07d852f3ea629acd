/*
 * Pairs a request holding a platform id, a platform type and a password with an answer that adds a
 * status to the common response.
 */
namespace WebAPI;

/// <summary>Registers a device with a password; no screen issues it.</summary>
public sealed class RegisterAuthTerminal : Orvik.WebAPI.WebAPI<RegisterAuthTerminal.RequestParams, RegisterAuthTerminal.ResponseParams>
{
    public override string Path => "game/register_auth_terminal.php";

    /// <summary>
    /// Builds on RequestBase, where the neighbouring calls build on CommonRequest.
    /// </summary>
    public sealed class RequestParams : Orvik.WebAPI.RequestBase
    {
        public string? platform_id { get; set; }
        public int platform_type { get; set; }
        public string? passward { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public int status { get; set; }
    }
}
