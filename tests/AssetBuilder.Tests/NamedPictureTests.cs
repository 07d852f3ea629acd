/*
 * Collects the paths of the pictures the asset generators draw and checks two sources of requests
 * against that set: paths written in the game's layout files, found by a regular expression, and
 * paths returned by the code's fixed tables. Both tests share the lazily built set, because
 * running the whole catalogue is the costly step. A failure lists the missing paths.
 */
using System.Text.RegularExpressions;
using AssetBuilder.Building;
using AssetBuilder.Drawing;
using AssetBuilder.Generators;
using Orvik.AssetManagement;

namespace AssetBuilder.Tests;

/// <summary>No screen asks for a picture no bundle holds: every picture a game layout names by path, and every fixed path table, is drawn.</summary>
public sealed partial class NamedPictureTests
{
    private static readonly string masterFolder = Path.Combine(AppContext.BaseDirectory, "master");

    private static readonly Lazy<HashSet<string>> drawn = new(() =>
    {
        var context = new ArtContext(SampleWorld.Read(masterFolder), Lettering.Locate(TextWriter.Null));
        // Generators run in parallel over one shared context, so they must tolerate concurrent use
        // of it. Only paths are kept, not the picture data, and they are matched with exact case.
        return AssetCatalogue.Generators(masterFolder, context).AsParallel().SelectMany(generator => generator.Generate().Select(asset => asset.Path).ToList()).ToHashSet(StringComparer.Ordinal);
    });

    [Fact]
    public void Every_picture_a_layout_of_the_game_names_is_drawn()
    {
        // Layouts are searched in both projects' source folders; anything under bin or obj is
        // skipped, so that stale build copies are not checked.
        var named = new[] { "Game", "Game.Battle" }
            .Select(project => Path.Combine(RepositoryFolder.Root(), "src", project))
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*.yaml", SearchOption.AllDirectories))
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal) && !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(file => PicturePath().Matches(File.ReadAllText(file)).Select(match => (Path: match.Value, File: Path.GetFileName(file))))
            .ToList();

        var missing = named.Where(name => !drawn.Value.Contains(name.Path)).Select(name => $"{name.File}: {name.Path}").Distinct().ToList();

        // Without this, a moved folder or a broken pattern would find no names and the check below
        // would pass on nothing.
        Assert.NotEmpty(named);
        Assert.True(missing.Count == 0, "No bundle holds:\n" + string.Join('\n', missing));
    }

    [Fact]
    public void Every_picture_of_the_fixed_path_tables_is_drawn()
    {
        string[] tables =
        [
            .. AssetPathGetting.SkillRarityBadges, .. AssetPathGetting.SkillAttributeBadges, .. AssetPathGetting.StatusArrows,
            .. AssetPathGetting.StageMarks, .. AssetPathGetting.VersusCovers, .. AssetPathGetting.HomeDeckPictures, .. AssetPathGetting.PVPBoxParts,
            .. new[] { "N", "R", "SR", "SSR" }.Select(AssetPathGetting.GetTitlePlate), .. StatusIconPictures.All(),
            AssetPathGetting.CollectionNotObtained,
        ];

        var missing = tables.Where(path => !drawn.Value.Contains(path)).ToList();

        Assert.True(missing.Count == 0, "No bundle holds:\n" + string.Join('\n', missing));
    }

    /// <summary>
    /// Needs at least one folder and a lower-case png or jpg ending: "Tutorial/a.png" matches,
    /// "a.png" does not. The lookbehind stops a match from starting inside a longer path, so
    /// "../Icon/a.png" gives nothing instead of its tail.
    /// </summary>
    [GeneratedRegex(@"(?<![\w/.])[A-Za-z][\w]*(/[\w.-]+)+\.(png|jpg)\b", RegexOptions.CultureInvariant)]
    private static partial Regex PicturePath();
}
