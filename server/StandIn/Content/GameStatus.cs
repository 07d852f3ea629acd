namespace StandIn.Content;

/// <summary>The common answer fields that describe the game itself ("data/game_status.yaml").</summary>
public sealed class GameStatus
{
    /// <summary>The server's data version; a client that sees it change returns to its title.</summary>
    public string? server_version { get; set; }

    /// <summary>The app version the server requires on Android.</summary>
    public string? app_version_android { get; set; }

    /// <summary>The app version the server requires on iOS.</summary>
    public string? app_version_ios { get; set; }

    /// <summary>The notice sent with answers while the game is in maintenance.</summary>
    public string? maintenance_info_text { get; set; }
}
