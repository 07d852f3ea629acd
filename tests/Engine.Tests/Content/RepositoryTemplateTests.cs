/*
 * Runs TemplateFileCheck over the engine's fixture files and pins what it reports. FindFiles
 * supplies the files that must load and passes over names containing .broken., so the broken ones
 * are listed by hand with the error each must give.
 */
using Engine.Content;

namespace Engine.Tests.Content;

/// <summary>
/// The file check on this project's own fixtures; the game's prefab and scene files name game components, so they are
/// loaded by the game's tests (Game.Tests), which reference those assemblies.
/// </summary>
public sealed class RepositoryTemplateTests : EngineTest
{
    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        foreach (var file in TemplateFileCheck.FindFiles(Fixtures.Path("")))
        {
            // Only the file name is kept and Fixtures.Path rebuilds the path in the test, so a
            // fixture must lie directly in the fixture folder to be found again.
            data.Add(Path.GetFileName(file));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_fixture_file_of_the_engine_tests_loads(string file) =>
        TemplateFileCheck.Check(Fixtures.Path(file));

    [Fact]
    public void The_check_finds_the_fixtures_and_leaves_out_the_broken_ones()
    {
        // Starting at the repository root shows that the search goes down into subfolders.
        var files = TemplateFileCheck.FindFiles(Fixtures.RepositoryRoot).Select(Path.GetFileName).ToArray();

        Assert.Contains("Dialog.prefab.yaml", files);
        Assert.Contains("Menu.scene.yaml", files);
        Assert.DoesNotContain(files, f => f!.Contains(".broken."));
    }

    [Theory]
    [InlineData("Dialog.broken.prefab.yaml", "Dialog", "Engine.Tests.Content.SampleScreen.startButton", "path 'Panel/Missing' resolves to nothing")]
    [InlineData("Menu.broken.scene.yaml", "Canvas/Panel", "Image.fillAmount", "'half' is not a number")]
    [InlineData("LinkPiece.broken.prefab.yaml", "LinkPiece", "Engine.Tests.Content.SampleLink.target", "needs its 'target' set")]
    public void A_broken_fixture_fails_with_the_file_the_object_path_and_the_field(string file, string objectPath, string field, string problem)
    {
        // The message must carry the file's full path, the object's path from its root and the
        // field. The test components appear under their full type name, the built-in Image under
        // its short one.
        var error = Assert.Throws<TemplateException>(() => TemplateFileCheck.Check(Fixtures.Path(file)));

        Assert.Contains(Fixtures.Path(file), error.Message);
        Assert.Contains($"object '{objectPath}'", error.Message);
        Assert.Contains($"field '{field}'", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
