/*
 * Checks how settings are loaded from a JSON file, overridden by environment variables and
 * completed with a server address. Json builds a full settings text in which a test can spoil one
 * value, Write stores it in the test's temporary folder, and GameSettings.Load reads it with a
 * lookup function in place of the real environment. A lookup that returns null leaves the file's
 * values in force. The last test feeds in one fault at a time and checks that the error names the
 * setting without revealing a key.
 */
using Boot;
using TestSupport;

namespace Game.Tests.Boot;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// These 64 hex digits make 32 bytes. Byte 1 is 0x11 and byte 31 is 0xff, which the assertions
    /// use to show that the text was decoded in order.
    /// </summary>
    private const string Key = "00112233445566778899aabbccddeeff00112233445566778899aabbccddeeff";
    private readonly string folder = Directory.CreateTempSubdirectory("game-settings-").FullName;

    /// <summary>
    /// Overwrites the one settings file in the folder, so a test that needs two files at once
    /// cannot use this twice.
    /// </summary>
    private string Write(string json)
    {
        var path = Path.Combine(folder, GameSettings.FileName);
        File.WriteAllText(path, json);
        return path;
    }

    /// <summary>
    /// A null hash or store key leaves the property out altogether, which is how the missing-key
    /// cases are made. The extra property Unused shows that an unknown name does not stop the load.
    /// </summary>
    private static string Json(string? hashKey = "file-hash", string assetKey = Key, string root = "http://127.0.0.1:18080", string? storeKey = "file-store", string saveKey = "", string crashKey = "", string attribution = "") => $$"""
        {"GameServerRoot": "{{root}}", "AssetRoot": "{{root}}/assetbundle", "WebResourcesRoot": "{{root}}/static",
         {{(hashKey is null ? "" : $"\"HashKey\": \"{hashKey}\",")}} "AssetKey": "{{assetKey}}", "SaveKey": "{{saveKey}}", "DataRoot": "",
         {{(storeKey is null ? "" : $"\"StoreKey\": \"{storeKey}\",")}} "CrashReportAppKey": "{{crashKey}}", "AttributionAppToken": "{{attribution}}", "Unused": ""}
        """;

    [Fact]
    public void The_file_gives_every_setting_and_an_environment_variable_replaces_the_files_value()
    {
        var path = Write(Json());
        var environment = new Dictionary<string, string>
        {
            ["GAME_HASH_KEY"] = "env-hash", ["GAME_DATA_ROOT"] = "/tmp/second-client", ["GAME_STORE_KEY"] = "env-store", ["GAME_SAVE_KEY"] = Key,
        };

        // Both loads read the same file and differ only in the lookup, so a difference between the
        // results comes from the environment.
        var fromFile = GameSettings.Load(path, _ => null);
        var overridden = GameSettings.Load(path, name => environment.GetValueOrDefault(name));

        // The server root gains a trailing slash because Uri adds one to an address without a
        // path. The two roots below it have paths and stay as written.
        Assert.Equal(("http://127.0.0.1:18080/", "http://127.0.0.1:18080/assetbundle", "http://127.0.0.1:18080/static", "file-hash", 32, null),
            (fromFile.GameServerRoot?.ToString(), fromFile.AssetRoot?.ToString(), fromFile.WebResourcesRoot?.ToString(), fromFile.HashKey, fromFile.AssetKey.Length, fromFile.DataRoot));
        Assert.Equal(0x11, fromFile.AssetKey[1]);
        Assert.Equal("file-store", fromFile.StoreKey);
        Assert.Equal(("env-hash", "/tmp/second-client", "env-store"), (overridden.HashKey, overridden.DataRoot, overridden.StoreKey));
        // The file's blank save key loads as null, while the one from the environment is decoded
        // to its last byte.
        Assert.Equal((null, 0xff), (fromFile.SaveKey, overridden.SaveKey?[31]));
        Assert.Equal((string.Empty, string.Empty), (fromFile.CrashReportAppKey, fromFile.AttributionAppToken));
    }

    [Fact]
    public void Empty_roots_name_no_server_until_one_is_given_and_the_roots_under_it_are_derived_unless_set()
    {
        var path = Write($$"""{"GameServerRoot": "", "AssetRoot": "", "WebResourcesRoot": "http://cdn.example/static", "HashKey": "h", "StoreKey": "s", "AssetKey": "{{Key}}", "SaveKey": "{{Key}}"}""");

        var unnamed = GameSettings.Load(path, _ => null);
        // The asset root was not set, so it is derived from the new server as /assetbundle. The
        // web resources root was set in the file and keeps its own host.
        var named = unnamed.WithServer(new Uri("http://127.0.0.1:41234/"));
        // A server root from the environment leads to the same derivation during the load itself,
        // without WithServer.
        var fromEnvironment = GameSettings.Load(path, name => name == "GAME_SERVER_ROOT" ? "http://10.0.0.7:8080" : null);

        Assert.False(unnamed.NamesServer);
        Assert.Null(unnamed.AssetRoot);
        Assert.Equal(("http://127.0.0.1:41234/", "http://127.0.0.1:41234/assetbundle", "http://cdn.example/static", "h"),
            (named.GameServerRoot?.ToString(), named.AssetRoot?.ToString(), named.WebResourcesRoot?.ToString(), named.HashKey));
        Assert.Equal("http://10.0.0.7:8080/assetbundle", fromEnvironment.AssetRoot?.ToString());
        // WithServer must carry over the keys as well as the addresses.
        Assert.Equal(("s", 32, 32), (named.StoreKey, named.AssetKey.Length, named.SaveKey?.Length));
    }

    [Fact]
    public void The_legal_and_inquiry_pages_are_optional_web_addresses_kept_when_a_server_is_given()
    {
        var path = Write($$"""{"GameServerRoot": "", "HashKey": "h", "StoreKey": "s", "AssetKey": "{{Key}}", "TermsOfServicePage": "https://legal.example/terms"}""");

        var named = GameSettings.Load(path, name => name == "GAME_INQUIRY_PAGE" ? "https://support.example/ask" : null).WithServer(new Uri("http://127.0.0.1:41234/"));
        // An address that is not a web address is refused during the load, and the message names
        // the setting it was meant for.
        var refused = Assert.Throws<InvalidDataException>(() => GameSettings.Load(path, name => name == "GAME_PRIVACY_POLICY_PAGE" ? "javascript:alert(1)" : null));

        Assert.Equal(("https://legal.example/terms", null, "https://support.example/ask"),
            (named.TermsOfServicePage?.AbsoluteUri, named.PrivacyPolicyPage, named.InquiryPage?.AbsoluteUri));
        Assert.Contains("PrivacyPolicyPage", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first value picks the fault in the switch below, and the second is the text the error
    /// must contain. An unreadable or absent file has no setting to name, so it reports that it
    /// cannot be read.
    /// </summary>
    [Theory]
    [InlineData("missing hash key", "HashKey")]
    [InlineData("missing store key", "StoreKey")]
    [InlineData("short asset key", "AssetKey")]
    [InlineData("asset key not hex", "AssetKey")]
    [InlineData("short save key", "SaveKey")]
    [InlineData("root not http", "GameServerRoot")]
    [InlineData("crash key no guid", "CrashReportAppKey")]
    [InlineData("attribution token upper case", "AttributionAppToken")]
    [InlineData("broken file", "cannot be read")]
    [InlineData("no file", "cannot be read")]
    public void A_missing_or_malformed_setting_is_refused_naming_it_and_never_showing_a_key(string fault, string named)
    {
        // Each arm spoils one value and leaves the rest valid, so the error can come from that
        // value alone. The last arm serves "no file" with a path that was never written.
        var path = fault switch
        {
            "missing hash key" => Write(Json(hashKey: null)),
            "missing store key" => Write(Json(storeKey: null)),
            "short asset key" => Write(Json(assetKey: "secret-abc123")),
            "asset key not hex" => Write(Json(assetKey: new string('z', 64))),
            "short save key" => Write(Json(saveKey: "secret-abc123")),
            "root not http" => Write(Json(root: "file:///etc")),
            "crash key no guid" => Write(Json(crashKey: "secret-abc123")),
            "attribution token upper case" => Write(Json(attribution: "SECRET-ABC123")),
            "broken file" => Write("{\"HashKey\": "),
            _ => Path.Combine(folder, "absent.json"),
        };

        var error = Assert.Throws<InvalidDataException>(() => GameSettings.Load(path, _ => null));

        Assert.Contains(named, error.Message, StringComparison.Ordinal);
        // Case is ignored because the attribution case uses the same marker in capitals.
        Assert.DoesNotContain("secret-abc123", error.Message, StringComparison.OrdinalIgnoreCase);
        // The valid keys in the file must stay out of the message too, even when another setting
        // is at fault.
        Assert.DoesNotContain("file-hash", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("file-store", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has its own folder and removes
    /// it here.
    /// </summary>
    public void Dispose() => TestFolders.Delete(folder);
}
