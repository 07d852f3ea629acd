using System.Text.RegularExpressions;

namespace AssetBuilder.Building;

/// <summary>
/// The banner pictures the stand-in hands out plain, from the "banners" folder beside the bundles: the home page's
/// (<see cref="HomeBanners.Titles"/>) and one per limited-time event of the sample events file, named by its banner
/// path and titled with its chapter's name.
/// </summary>
public static partial class ServedBanners
{
    public const string Folder = "banners";

    private const string EventsFile = "events.yaml";
    private const string LimitedChapter = "1";

    /// <summary>The sample files beside <paramref name="masterFolder"/> the event banners are drawn from.</summary>
    public static IEnumerable<string> Sources(string masterFolder) => new[] { SampleFile.PathOf(masterFolder, EventsFile) }.Where(File.Exists);

    /// <summary>
    /// Every served banner's file name with the title it carries. An event whose banner path is no plain file name
    /// (letters, digits, '-', '_' and one extension) below the folder, or whose limited chapter is missing, has none.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Titles(string masterFolder)
    {
        var titles = new Dictionary<string, string>(HomeBanners.Titles, StringComparer.Ordinal);
        var chapters = SampleFile.Sequence(masterFolder, EventsFile, "chapters")
            .Where(chapter => SampleFile.Scalar(chapter, "type") == LimitedChapter)
            .ToList();
        foreach (var limited in SampleFile.Sequence(masterFolder, EventsFile, "events"))
        {
            var file = SampleFile.Scalar(limited, "banner_path")?.TrimStart('/');
            var id = SampleFile.Scalar(limited, "id");
            var name = chapters.FirstOrDefault(chapter => SampleFile.Scalar(chapter, "event_param") == id) is { } chapter ? SampleFile.Scalar(chapter, "name") : null;
            if (file is not null && FileName().IsMatch(file) && name is not null)
            {
                titles.TryAdd(file, name);
            }
        }
        return titles;
    }

    /// <summary>Whether an asset of the build is a served banner, written plain rather than packed.</summary>
    internal static bool Holds(string assetPath) => assetPath.StartsWith(Folder + "/", StringComparison.Ordinal);

    /// <summary>The served banners the output folder holds, by asset path ("banners/home_banner_1.png").</summary>
    internal static IEnumerable<string> Held(string outputFolder)
    {
        var folder = Path.Combine(outputFolder, Folder);
        return Directory.Exists(folder) ? Directory.GetFiles(folder).Select(file => Folder + "/" + Path.GetFileName(file)) : [];
    }

    /// <summary>
    /// Writes the drawn banners into the output's banner folder, each replaced atomically, and removes every other
    /// file there but the kept ones; the number of files written.
    /// </summary>
    internal static int Write(string outputFolder, IReadOnlyList<GeneratedAsset> drawn, IReadOnlySet<string> keep)
    {
        var folder = Path.Combine(outputFolder, Folder);
        Directory.CreateDirectory(folder);
        foreach (var banner in drawn)
        {
            var file = Path.Combine(folder, banner.Path[(Folder.Length + 1)..]);
            File.WriteAllBytes(file + ".tmp", banner.Data);
            File.Move(file + ".tmp", file, overwrite: true);
        }
        var served = drawn.Select(banner => banner.Path).Concat(keep).ToHashSet(StringComparer.Ordinal);
        foreach (var stray in Directory.GetFiles(folder).Where(file => !served.Contains(Folder + "/" + Path.GetFileName(file))))
        {
            File.Delete(stray);
        }
        return drawn.Count;
    }

    [GeneratedRegex("^[A-Za-z0-9_-]+\\.[a-z0-9]+$")]
    private static partial Regex FileName();
}
