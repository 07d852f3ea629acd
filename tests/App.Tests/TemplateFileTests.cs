using BattleHarness;
using Common;
using Engine.Content;
using Engine.Hosting;

namespace App.Tests;

/// <summary>
/// Loads every prefab and scene file the repository ships (everything outside tests/, whose fixtures belong to their
/// own test projects). This project sees every assembly, the app's, the game's and the framework's, so every
/// component a file names is at hand and a broken field, path or type in any screen fails here. Headless.
/// </summary>
public sealed class TemplateFileTests : IDisposable
{
    private readonly HeadlessHost host = GameWorld.Start();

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
        TemplateFileCheck.Check(Path.Combine(Artifacts.RepositoryRoot(), file));

    [Fact]
    public void The_check_covers_the_common_module_the_dialog_and_the_apps_own_screens()
    {
        var files = ShippedFiles().Select(f => f.Replace('\\', '/')).ToArray();

        Assert.Contains("src/Game/" + CommonModule.SceneFile, files);
        Assert.Contains("src/Game/" + MessageDialog.PrefabFile, files);
        Assert.Contains("src/App/" + Dialogs.DialogShowcase.PrefabFile, files);
        Assert.DoesNotContain(files, f => f.StartsWith("tests/", StringComparison.Ordinal));
    }

    public void Dispose() => host.Dispose();

    private static IEnumerable<string> ShippedFiles()
    {
        var root = Artifacts.RepositoryRoot();
        return TemplateFileCheck.FindFiles(root)
            .Select(f => Path.GetRelativePath(root, f))
            .Where(f => !f.StartsWith("tests" + Path.DirectorySeparatorChar, StringComparison.Ordinal));
    }
}
