using System.Globalization;
using System.Text.Json;

namespace Boot;

/// <summary>
/// The deployment values of the client: the three default server roots, the web API hash key, the asset cipher key,
/// the store's receipt key, the resume files' key, the crash-report key and attribution token, and where the device folders lie. They come from the settings file, and an environment variable of the same
/// setting replaces the file's value, so a test or a second client points elsewhere without editing the file. Keys
/// are never written to the log or into an error message.
/// </summary>
/// <remarks>
/// An empty game-server root names no server: the launcher then starts the embedded stand-in server and fills the
/// roots in with <see cref="WithServer"/>. An empty asset or web-resources root is derived from the game-server root.
/// </remarks>
public sealed class GameSettings
{
    /// <summary>The settings file beside the executable.</summary>
    public const string FileName = "settings.json";

    /// <summary>The folder name of the device folders under the XDG base folders.</summary>
    public const string ApplicationName = "fighting-card-battle";

    private static readonly (string Key, string Variable)[] variables =
    [
        (nameof(GameServerRoot), "GAME_SERVER_ROOT"),
        (nameof(AssetRoot), "GAME_ASSET_ROOT"),
        (nameof(WebResourcesRoot), "GAME_WEB_RESOURCES_ROOT"),
        (nameof(HashKey), "GAME_HASH_KEY"),
        (nameof(AssetKey), "GAME_ASSET_KEY"),
        (nameof(StoreKey), "GAME_STORE_KEY"),
        (nameof(SaveKey), "GAME_SAVE_KEY"),
        (nameof(DataRoot), Engine.Device.DeviceFolders.RootVariable),
        (nameof(TermsOfServicePage), "GAME_TERMS_OF_SERVICE_PAGE"),
        (nameof(PrivacyPolicyPage), "GAME_PRIVACY_POLICY_PAGE"),
        (nameof(InquiryPage), "GAME_INQUIRY_PAGE"),
        (nameof(CrashReportAppKey), "GAME_CRASH_REPORT_APP_KEY"),
        (nameof(AttributionAppToken), "GAME_ATTRIBUTION_APP_TOKEN"),
    ];

    /// <summary>The asset root's folder under a server root.</summary>
    public const string AssetFolder = "/assetbundle";

    /// <summary>The web-resources root's folder under a server root.</summary>
    public const string WebResourcesFolder = "/static";

    /// <summary>The game server's root, to which "/game/get_server_info.php" is appended; null names no server.</summary>
    public Uri? GameServerRoot { get; init; }

    /// <summary>The asset server's root, ending in "/assetbundle"; null until a server is named.</summary>
    public Uri? AssetRoot { get; init; }

    /// <summary>The web-resources server's root, ending in "/static"; null until a server is named.</summary>
    public Uri? WebResourcesRoot { get; init; }

    /// <summary>True when the settings name a game server; otherwise the embedded one serves.</summary>
    public bool NamesServer => GameServerRoot is not null;

    /// <summary>The secret the web API signs every body with; the server holds the same value.</summary>
    public required string HashKey { get; init; }

    /// <summary>The 256-bit key of the asset-bundle cipher.</summary>
    public required byte[] AssetKey { get; init; }

    /// <summary>
    /// The key the desktop store signs its receipts with; the server checks them with the same value. Required in
    /// the settings file; a world composed without it has a store that refuses to start.
    /// </summary>
    public string StoreKey { get; init; } = string.Empty;

    /// <summary>
    /// The 256-bit key of the battle's resume files, or null when the settings give none; a battle host keeps no
    /// resume files without it.
    /// </summary>
    public byte[]? SaveKey { get; init; }

    /// <summary>One folder for both device folders, or null for the XDG folders.</summary>
    public string? DataRoot { get; init; }

    /// <summary>The terms-of-use page, or null for the web-resources server's own.</summary>
    public Uri? TermsOfServicePage { get; init; }

    /// <summary>The privacy page, or null for the web-resources server's own.</summary>
    public Uri? PrivacyPolicyPage { get; init; }

    /// <summary>The support site's inquiry page, or null for the web-resources server's own.</summary>
    public Uri? InquiryPage { get; init; }

    /// <summary>The crash-report service's app key, a GUID in its 36-character form; empty starts no crash report.</summary>
    public string CrashReportAppKey { get; init; } = string.Empty;

    /// <summary>The attribution service's app token, 12 lower-case letters and digits, or empty.</summary>
    public string AttributionAppToken { get; init; } = string.Empty;

    /// <summary>Reads the settings file at <paramref name="path"/> with the process environment over it.</summary>
    public static GameSettings Load(string path) => Load(path, Environment.GetEnvironmentVariable);

    /// <summary>Reads the settings file at <paramref name="path"/> with <paramref name="environment"/> over it.</summary>
    /// <exception cref="InvalidDataException">The file is missing or broken, or a setting is missing or malformed.</exception>
    public static GameSettings Load(string path, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(environment);
        var values = ReadFile(path);
        foreach (var (key, variable) in variables)
        {
            if (environment(variable) is { Length: > 0 } value)
            {
                values[key] = value;
            }
        }
        var server = OptionalRoot(values, path, nameof(GameServerRoot));
        var settings = new GameSettings
        {
            AssetRoot = OptionalRoot(values, path, nameof(AssetRoot)),
            WebResourcesRoot = OptionalRoot(values, path, nameof(WebResourcesRoot)),
            HashKey = Required(values, path, nameof(HashKey)),
            AssetKey = Key(values, path, nameof(AssetKey)),
            StoreKey = Required(values, path, nameof(StoreKey)),
            SaveKey = values.GetValueOrDefault(nameof(SaveKey)) is { Length: > 0 } ? Key(values, path, nameof(SaveKey)) : null,
            DataRoot = values.GetValueOrDefault(nameof(DataRoot)) is { Length: > 0 } root ? root : null,
            TermsOfServicePage = OptionalRoot(values, path, nameof(TermsOfServicePage)),
            PrivacyPolicyPage = OptionalRoot(values, path, nameof(PrivacyPolicyPage)),
            InquiryPage = OptionalRoot(values, path, nameof(InquiryPage)),
            CrashReportAppKey = Optional(values, path, nameof(CrashReportAppKey), static key => key.Length == 36 && Guid.TryParseExact(key, "D", out _), "a GUID of 36 characters"),
            AttributionAppToken = Optional(values, path, nameof(AttributionAppToken), static token => token.Length == 12 && token.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c)), "12 lower-case letters and digits"),
        };
        return server is null ? settings : settings.WithServer(server);
    }

    /// <summary>These settings with <paramref name="serverRoot"/> as the game server, and the roots left empty under it.</summary>
    public GameSettings WithServer(Uri serverRoot)
    {
        ArgumentNullException.ThrowIfNull(serverRoot);
        var root = serverRoot.AbsoluteUri.TrimEnd('/');
        return new GameSettings
        {
            GameServerRoot = new Uri(root),
            AssetRoot = AssetRoot ?? new Uri(root + AssetFolder),
            WebResourcesRoot = WebResourcesRoot ?? new Uri(root + WebResourcesFolder),
            HashKey = HashKey,
            AssetKey = AssetKey,
            StoreKey = StoreKey,
            SaveKey = SaveKey,
            DataRoot = DataRoot,
            TermsOfServicePage = TermsOfServicePage,
            PrivacyPolicyPage = PrivacyPolicyPage,
            InquiryPage = InquiryPage,
            CrashReportAppKey = CrashReportAppKey,
            AttributionAppToken = AttributionAppToken,
        };
    }

    private static Dictionary<string, string> ReadFile(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return JsonSerializer.Deserialize<Dictionary<string, string>>(stream) ?? [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new InvalidDataException($"The settings file \"{path}\" cannot be read: {exception.Message}", exception);
        }
    }

    private static string Required(Dictionary<string, string> values, string path, string key) =>
        values.GetValueOrDefault(key) is { Length: > 0 } value
            ? value
            : throw new InvalidDataException($"The setting {key} is missing from \"{path}\" and the environment.");

    private static Uri? OptionalRoot(Dictionary<string, string> values, string path, string key)
    {
        if (values.GetValueOrDefault(key) is not { Length: > 0 } text)
        {
            return null;
        }
        if (!Uri.TryCreate(text.TrimEnd('/'), UriKind.Absolute, out var root) || (root.Scheme != Uri.UriSchemeHttp && root.Scheme != Uri.UriSchemeHttps))
        {
            throw new InvalidDataException($"The setting {key} in \"{path}\" is not an http or https address: \"{text}\".");
        }
        return root;
    }

    // The key's value never appears in the message.
    private static string Optional(Dictionary<string, string> values, string path, string key, Func<string, bool> wellFormed, string form) =>
        values.GetValueOrDefault(key) is not { Length: > 0 } text ? string.Empty
        : wellFormed(text) ? text
        : throw new InvalidDataException($"The setting {key} in \"{path}\" is not {form}.");

    // The key's value never appears in the message.
    private static byte[] Key(Dictionary<string, string> values, string path, string key)
    {
        var text = Required(values, path, key);
        if (text.Length != 64 || !text.All(char.IsAsciiHexDigit))
        {
            throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture,
                $"The setting {key} in \"{path}\" is not 64 hexadecimal digits (a 256-bit key); it has {text.Length} characters."));
        }
        return Convert.FromHexString(text);
    }
}
