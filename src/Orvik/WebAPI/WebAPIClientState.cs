using System.Collections;

namespace Orvik.WebAPI;

/// <summary>
/// One world's web API client: its settings, the last token and server version the server sent, the queue of calls,
/// the reset count and the pump. Everything but the settings is read and changed under <see cref="Sync"/>.
/// </summary>
internal sealed class WebAPIClientState
{
    /// <summary>Guards the token, the server version, the queue, the generation and the pump's busy flag and running routine.</summary>
    public object Sync { get; } = new();

    public WebAPISettings? Settings { get; set; }

    public string? Token;

    public string? ServerVersion { get; set; }

    public List<IEnumerator> RequestQueue { get; set; } = [];

    /// <summary>Counts resets; a routine queued in an older generation has been dropped.</summary>
    public int Generation;

    /// <summary>The pump object of this world, once a call has been made.</summary>
    public WebAPICaller? Caller { get; set; }
}
