namespace Orvik.WebAPI;

/// <summary>How the web API client is set up; given once to <see cref="WebAPIController.Initialize"/> at start-up.</summary>
public sealed class WebAPISettings
{
    /// <summary>Writes the client's log lines and error logs. Bodies, the hash key and the server address are never logged.</summary>
    public bool EnableLog { get; set; }

    /// <summary>The secret appended to every body before hashing; a configuration value, shared with the server.</summary>
    public string? HashKey { get; set; }

    /// <summary>The base address of the web API.</summary>
    public string? BaseURL { get; set; }

    /// <summary>Appended after the path.</summary>
    public string? URLSuffix { get; set; }

    /// <summary>The app's version, compared with the version the server requires.</summary>
    public Version? AppVersion { get; set; }

    /// <summary>Text view of <see cref="AppVersion"/>; writing parses two to four dot-separated numbers.</summary>
    public string? AppVersionString
    {
        get => AppVersion?.ToString();
        set => AppVersion = value is null ? null : VersionNumber.Parse(value);
    }

    /// <summary>Makes the HTTP client of each attempt.</summary>
    public IClientFactory? ClientFactory { get; set; }

    public IRequestConverter? RequestConverter { get; set; }

    public IResponseConverter? ResponseConverter { get; set; }

    /// <summary>Asks whether to retry after a transport failure; without one the failure is fatal at once.</summary>
    public IRetryConfirmer? RetryConfirmer { get; set; }
}
