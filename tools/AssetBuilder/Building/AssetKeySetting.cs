using System.Text.Json;

namespace AssetBuilder.Building;

/// <summary>The asset key a settings file sets at "StandIn:AssetKey", as 64 hexadecimal digits.</summary>
public static class AssetKeySetting
{
    /// <summary>The 32 key bytes; null when the file sets no key of 64 hexadecimal digits.</summary>
    public static byte[]? Read(string settingsFile)
    {
        using var settings = JsonDocument.Parse(File.ReadAllText(settingsFile));
        return settings.RootElement.TryGetProperty("StandIn", out var section) && section.TryGetProperty("AssetKey", out var key)
            && key.ValueKind == JsonValueKind.String && key.GetString() is { Length: 64 } digits && digits.All(char.IsAsciiHexDigit)
            ? Convert.FromHexString(digits)
            : null;
    }
}
