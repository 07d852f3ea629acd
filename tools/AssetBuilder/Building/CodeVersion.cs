using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace AssetBuilder.Building;

/// <summary>
/// The version of the code one kind of asset is drawn by: a hash of the code (comments left out) of a type's source
/// file and of every file whose type that code names, followed from file to file, among the builder's own sources and
/// the engine and framework files it draws, names paths and packs with (compiled into the builder). Every build of the
/// same sources gives the same, whatever its configuration or folder, and a kind's version moves only with the code it
/// is drawn by.
/// </summary>
internal static partial class CodeVersion
{
    private const string ResourcePrefix = "source/";

    private static readonly Lazy<ILookup<string, (string File, string Text)>> sources = new(Read);

    /// <exception cref="InvalidOperationException">The builder holds no source of the type.</exception>
    public static string Of(Type type)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (file, text) in Reached(type))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(file + "\n" + text.ReplaceLineEndings("\n") + "\n"));
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>The source files a type's version covers, by their place in the builder ("builder/Drawing/Palette.cs").</summary>
    public static IReadOnlyList<string> FilesOf(Type type) => [.. Reached(type).Keys];

    private static SortedDictionary<string, string> Reached(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var start = type.Name.Split('`')[0];
        if (!sources.Value.Contains(start))
        {
            throw new InvalidOperationException($"The builder holds no source of {type.Name}, so its version is unknown.");
        }
        var reached = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var pending = new Stack<string>([start]);
        var named = new HashSet<string>(StringComparer.Ordinal) { start };
        while (pending.TryPop(out var name))
        {
            foreach (var (file, text) in sources.Value[name])
            {
                reached[file] = text;
                foreach (var word in Identifier().EnumerateMatches(text))
                {
                    var identifier = text.Substring(word.Index, word.Length);
                    if (sources.Value.Contains(identifier) && named.Add(identifier))
                    {
                        pending.Push(identifier);
                    }
                }
            }
        }
        return reached;
    }

    private static ILookup<string, (string File, string Text)> Read()
    {
        var assembly = typeof(CodeVersion).Assembly;
        return assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(ResourcePrefix, StringComparison.Ordinal) && name.EndsWith(".cs", StringComparison.Ordinal))
            .Select(name =>
            {
                using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
                return (File: name[ResourcePrefix.Length..], Text: Comment().Replace(reader.ReadToEnd(), static token => token.Value.StartsWith('/') ? string.Empty : token.Value));
            })
            .ToLookup(source => Path.GetFileNameWithoutExtension(source.File.Replace('\\', '/').Split('/')[^1]), StringComparer.Ordinal);
    }

    [GeneratedRegex(@"[A-Za-z_][A-Za-z0-9_]*", RegexOptions.CultureInvariant)]
    private static partial Regex Identifier();

    /// <summary>A comment, or a string or character literal (kept whole, so a "//" inside one is no comment).</summary>
    [GeneratedRegex(@"""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])*'|//[^\n]*|/\*[\s\S]*?\*/", RegexOptions.CultureInvariant)]
    private static partial Regex Comment();
}
