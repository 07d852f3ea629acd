using Engine;
using Engine.Content;
using Engine.Hosting;

namespace Game.Tests.Content;

/// <summary>
/// Loads every prefab and scene file the repository ships (everything outside tests/, whose fixtures belong to their
/// own test projects), with the game's and the framework's components at hand, so a broken field, path or type in any
/// screen fails here.
/// </summary>
public sealed class GameTemplateFileTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public static string RepositoryRoot { get; } = FindRoot();

    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        foreach (var file in ShippedFiles())
        {
            data.Add(file);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_prefab_and_scene_file_the_repository_ships_loads(string file) =>
        TemplateFileCheck.Check(Path.Combine(RepositoryRoot, file));

    [Fact]
    public void The_check_covers_the_common_module_and_the_dialog()
    {
        var files = ShippedFiles().Select(f => f.Replace('\\', '/')).ToArray();

        Assert.Contains("src/Game/" + CommonModule.SceneFile, files);
        Assert.Contains("src/Game/" + MessageDialog.PrefabFile, files);
        Assert.DoesNotContain(files, f => f.StartsWith("tests/", StringComparison.Ordinal));
    }

    public void Dispose() => host.Dispose();

    private static IEnumerable<string> ShippedFiles() =>
        TemplateFileCheck.FindFiles(RepositoryRoot)
            .Select(f => Path.GetRelativePath(RepositoryRoot, f))
            .Where(f => !f.StartsWith("tests" + Path.DirectorySeparatorChar, StringComparison.Ordinal));

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Client.slnx")))
            {
                return folder.FullName;
            }
        }
        throw new InvalidOperationException($"No Client.slnx above {AppContext.BaseDirectory}.");
    }
}
