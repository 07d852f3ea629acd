namespace StandIn;

/// <summary>The deployment values of the stand-in server, from the "StandIn" section of its configuration.</summary>
public sealed class StandInSettings
{
    public const string Section = "StandIn";

    public const string DefaultDataFolderName = "card-battle-standin";

    /// <summary>The address to listen on; a loopback address, port 0 for any free port.</summary>
    public string Url { get; set; } = StandInServer.DefaultUrl;

    /// <summary>The secret that the "Hash" header and the login hash are made with; the client holds the same value.</summary>
    public string HashKey { get; set; } = string.Empty;

    /// <summary>The loopback port of the PVP matching server; 0 takes a free one.</summary>
    public int MatchingPort { get; set; }

    /// <summary>The loopback port of the PVP game server; 0 takes a free one.</summary>
    public int GameServerPort { get; set; }

    /// <summary>How long a client of a PVP server may stay connected without joining (asking for a match, entering a room).</summary>
    public TimeSpan PvpJoinTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How many clients each PVP server holds at once; the rest of the process's open files stay the web API's, so a
    /// flood of the PVP ports fails no web call or download. A newcomer past it takes the place of the oldest client
    /// that has not joined.
    /// </summary>
    public int PvpMaxConnections { get; set; } = 1024;

    /// <summary>
    /// How many clients from one address that have not joined yet each PVP server holds at once; a newcomer past it
    /// takes the place of the oldest of them. Joined clients count in <see cref="PvpMaxConnections"/> alone.
    /// </summary>
    public int PvpMaxConnectionsPerAddress { get; set; } = 64;

    /// <summary>
    /// How long a client just accepted has to speak before a newcomer of its own address may take its place: a player's
    /// first frame is on its way as it connects, so a flood that comes again as fast as it is closed cannot push it out
    /// first. Past <see cref="PvpMaxConnectionsPerAddress"/>, a newcomer while every other waiting client of its address
    /// is that young comes in over the share, <see cref="PvpMaxConnections"/> still bounding.
    /// </summary>
    public TimeSpan PvpConnectGrace { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>How many packets may wait for a client of a PVP server before it counts as too slow to play and is dropped.</summary>
    public int PvpSendQueue { get; set; } = 256;

    /// <summary>The key the store signs its purchase receipts with; the client's store holds the same value.</summary>
    public string StoreKey { get; set; } = string.Empty;

    /// <summary>The key the asset bundles are enciphered with, 64 hexadecimal digits (256 bits); the client holds the same value.</summary>
    public string AssetKey { get; set; } = string.Empty;

    /// <summary>The 32 bytes <see cref="AssetKey"/> spells.</summary>
    public byte[] AssetKeyBytes => Convert.FromHexString(AssetKey);

    /// <summary>Where the built bundles and manifest lie; a relative folder is taken from the content root, an empty one is "assets" in the data folder.</summary>
    public string AssetFolder { get; set; } = string.Empty;

    /// <summary>Whether to build the bundles on start when they are missing or stale (the default); off serves the folder as it is.</summary>
    public bool BuildAssets { get; set; } = true;

    /// <summary>
    /// Where the player database lives; a relative folder is taken from the content root. An empty one is
    /// <see cref="DefaultDataFolderName"/> in the user's data folder ($XDG_DATA_HOME, else ~/.local/share), out of
    /// the build output, so cleaning the build never wipes the players.
    /// </summary>
    public string DataFolder { get; set; } = string.Empty;

    /// <summary>Where the master tables' YAML files lie; a relative folder is taken from the content root, an empty one is "data/master" there.</summary>
    public string MasterDataFolder { get; set; } = string.Empty;

    /// <summary>The seed of the gacha draws' random numbers, so a run can be repeated; none draws unseeded.</summary>
    public int? GashaSeed { get; set; }

    /// <summary>Checks what the server cannot run without; names the setting at fault, never its value.</summary>
    public void Validate()
    {
        if (string.IsNullOrEmpty(HashKey))
        {
            throw new InvalidOperationException($"The setting {Section}:{nameof(HashKey)} is not set.");
        }
        if (string.IsNullOrEmpty(StoreKey))
        {
            throw new InvalidOperationException($"The setting {Section}:{nameof(StoreKey)} is not set.");
        }
        if (AssetKey.Length != 64 || !AssetKey.All(char.IsAsciiHexDigit))
        {
            throw new InvalidOperationException($"The setting {Section}:{nameof(AssetKey)} must be 64 hexadecimal digits (a 256-bit key).");
        }
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var address) || address.Scheme != Uri.UriSchemeHttp || !address.IsLoopback)
        {
            throw new InvalidOperationException($"The setting {Section}:{nameof(Url)} must be an http address on the loopback interface, such as --{Section}:{nameof(Url)}=http://127.0.0.1:18080.");
        }
    }

    public string DataFolderUnder(string contentRoot) =>
        string.IsNullOrEmpty(DataFolder)
            ? System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), DefaultDataFolderName)
            : System.IO.Path.GetFullPath(DataFolder, contentRoot);

    public string AssetFolderUnder(string contentRoot) =>
        System.IO.Path.GetFullPath(string.IsNullOrEmpty(AssetFolder) ? System.IO.Path.Combine(DataFolderUnder(contentRoot), "assets") : AssetFolder, contentRoot);

    public string MasterDataFolderUnder(string contentRoot) =>
        System.IO.Path.GetFullPath(string.IsNullOrEmpty(MasterDataFolder) ? System.IO.Path.Combine("data", "master") : MasterDataFolder, contentRoot);
}
