namespace Orvik.WebAPI;

/// <summary>The fields every request carries.</summary>
public abstract class RequestBase
{
    /// <summary>The body format; the converter sets it just before encoding.</summary>
    public string? view_type { get; set; }

    /// <summary>The last access token the server issued; nil until there is one.</summary>
    public string? token { get; set; }
}
