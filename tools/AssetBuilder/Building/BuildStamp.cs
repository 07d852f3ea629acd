using System.Security.Cryptography;

namespace AssetBuilder.Building;

/// <summary>
/// What a build was made from: the builder's own code, the master tables, the shop's offers and the font. Kept beside the output, so a
/// build with the same stamp (and a manifest that deciphers with the key) is current and is not drawn again.
/// </summary>
internal static class BuildStamp
{
    public const string FileName = "build.stamp";

    public static string Of(string masterFolder, string fontName)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var assembly in new[] { typeof(BuildStamp).Assembly, typeof(Orvik.AssetManagement.AssetSettings).Assembly, typeof(Engine.Bundles.AssetBundle).Assembly })
        {
            hash.AppendData(File.ReadAllBytes(assembly.Location));
        }
        foreach (var file in Directory.GetFiles(masterFolder, "*.yaml").Order(StringComparer.Ordinal).Concat(Generators.ShopArtGenerator.Sources(masterFolder)).Concat(Generators.GashaArtGenerator.Sources(masterFolder)))
        {
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(Path.GetFileName(file)));
            hash.AppendData(File.ReadAllBytes(file));
        }
        hash.AppendData(System.Text.Encoding.UTF8.GetBytes(fontName));
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    public static bool Matches(string outputFolder, string stamp)
    {
        var file = Path.Combine(outputFolder, FileName);
        return File.Exists(file) && File.ReadAllText(file).Trim() == stamp;
    }

    public static void Write(string outputFolder, string stamp) => File.WriteAllText(Path.Combine(outputFolder, FileName), stamp);
}
