namespace Orvik.WebAPI;

/// <summary>The fields every response carries.</summary>
public abstract class ResponseBase
{
    /// <summary>Set by the client: true when the record was answered from the response cache. The server never sends it.</summary>
    public bool fromCache { get; set; }

    public string? app_version_android { get; set; }

    /// <summary>The server's data version; a change between two responses is fatal.</summary>
    public string? server_version { get; set; }

    /// <summary>The server's time in Unix seconds.</summary>
    public int cur_time { get; set; }

    /// <summary>1 while the game is in maintenance.</summary>
    public int game_status { get; set; }

    /// <summary>"0" for a normal result; anything else (a missing one too) is fatal.</summary>
    public string? result_code { get; set; }

    /// <summary>0 for success; otherwise the game error code the screen is told.</summary>
    public int error_code { get; set; }

    public string? app_version_ios { get; set; }

    public int player_id { get; set; }

    /// <summary>The next access token; empty when the server issues none.</summary>
    public string? token { get; set; }

    public string? maintenance_info_text { get; set; }
}
