using System.Security.Cryptography;
using System.Text;

namespace AssetBuilder.Building;

/// <summary>
/// What each kind of asset in a build was made from, kept beside the output: one line a kind with its name, its
/// stamp (the code it is drawn and packed by, the master tables, the shop's and gacha's offers, the events and the font) and the
/// bundles it filled. A kind whose stamp is unchanged (in a folder whose manifest deciphers with the key) keeps its
/// bundles and is not drawn again.
/// </summary>
internal static class BuildStamp
{
    public const string FileName = "build.stamp";

    /// <summary>The kinds of the catalogue's generators, each stamped with its own code and the shared sources.</summary>
    public static IReadOnlyList<BuildPart> Parts(IEnumerable<IAssetGenerator> generators, string masterFolder, string fontName)
    {
        var sources = SourcesOf(masterFolder, fontName);
        var packing = CodeVersion.Of(typeof(BundlePacker));
        return [.. generators.Select(generator =>
        {
            var name = generator.GetType().Name;
            return new BuildPart(name, Hash($"{CodeVersion.Of(generator.GetType())}\n{packing}\n{sources}"), generator);
        })];
    }

    /// <summary>The stamp of a whole build: of every kind's stamp in turn.</summary>
    public static string Of(IEnumerable<BuildPart> parts) => Hash(string.Join("\n", parts.Select(part => part.Name + " " + part.Stamp)));

    /// <summary>The kinds the folder's last build recorded, by name; none when it recorded none or wrote another form.</summary>
    public static IReadOnlyDictionary<string, BuiltPart> Read(string outputFolder)
    {
        var file = Path.Combine(outputFolder, FileName);
        var parts = new Dictionary<string, BuiltPart>(StringComparer.Ordinal);
        if (!File.Exists(file))
        {
            return parts;
        }
        foreach (var line in File.ReadAllLines(file))
        {
            var fields = line.Split('\t');
            if (fields.Length != 3)
            {
                return new Dictionary<string, BuiltPart>(StringComparer.Ordinal);
            }
            parts[fields[0]] = new BuiltPart(fields[1], fields[2].Split(' ', StringSplitOptions.RemoveEmptyEntries));
        }
        return parts;
    }

    public static void Write(string outputFolder, IReadOnlyDictionary<string, BuiltPart> parts) =>
        File.WriteAllLines(Path.Combine(outputFolder, FileName), parts.OrderBy(part => part.Key, StringComparer.Ordinal)
            .Select(part => $"{part.Key}\t{part.Value.Stamp}\t{string.Join(' ', part.Value.Bundles)}"));

    private static string SourcesOf(string masterFolder, string fontName)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var file in Directory.GetFiles(masterFolder, "*.yaml").Order(StringComparer.Ordinal).Concat(Generators.ShopArtGenerator.Sources(masterFolder)).Concat(Generators.GashaArtGenerator.Sources(masterFolder)).Concat(ServedBanners.Sources(masterFolder)))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetFileName(file)));
            hash.AppendData(File.ReadAllBytes(file));
        }
        hash.AppendData(Encoding.UTF8.GetBytes(fontName));
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    private static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
