namespace StandIn.Api;

/// <summary>
/// The answer of the plain file endpoints (bundles, web resources) under the connection switches: the delay holds a
/// request before anything is looked at; a file that is found answers HTTP 500 or drops the connection when those
/// switches are on, and otherwise goes out byte for byte.
/// </summary>
public static class FileAnswer
{
    public static Task DelayAsync(HttpContext http, SwitchState state)
    {
        ArgumentNullException.ThrowIfNull(http);
        ArgumentNullException.ThrowIfNull(state);
        return state.Delay > TimeSpan.Zero ? Task.Delay(state.Delay, http.RequestAborted) : Task.CompletedTask;
    }

    /// <summary>Sends <paramref name="file"/> as <paramref name="contentType"/>; 404 when it is null or missing.</summary>
    public static async Task SendAsync(HttpContext http, SwitchState state, string? file, string contentType)
    {
        ArgumentNullException.ThrowIfNull(http);
        ArgumentNullException.ThrowIfNull(state);
        await SendAsync(http, state, file is null || !File.Exists(file) ? null : await File.ReadAllBytesAsync(file, http.RequestAborted), contentType);
    }

    /// <summary>Sends <paramref name="bytes"/> as <paramref name="contentType"/>; 404 when there are none.</summary>
    public static async Task SendAsync(HttpContext http, SwitchState state, byte[]? bytes, string contentType)
    {
        ArgumentNullException.ThrowIfNull(http);
        ArgumentNullException.ThrowIfNull(state);
        if (bytes is null)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        if (state.Http500)
        {
            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
            return;
        }
        if (state.DropConnection)
        {
            http.Abort();
            return;
        }
        http.Response.ContentType = contentType;
        http.Response.ContentLength = bytes.Length;
        await http.Response.Body.WriteAsync(bytes, http.RequestAborted);
    }
}
