using Engine.Content;
using Engine.Hosting;

namespace App.Tests;

/// <summary>
/// The manual build-up window's title line, laid out headless with the game's font in each window made of it: the
/// title's letters keep clear of the points left beside them, the lecture's longer titles too.
/// </summary>
public sealed class BuildupTitleLayoutTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public BuildupTitleLayoutTests() => ScreenLayout.UseGameFont(host);

    [Theory]
    [InlineData("src/Game/CharacterScene/BuildupWindow.prefab.yaml", "Panel")]
    [InlineData("src/Game/CharacterScene/CharacterLecture.prefab.yaml", "OnePoint/Panel")]
    [InlineData("src/Game/CharacterScene/CharacterLecture.prefab.yaml", "LimitWindow/Panel")]
    public void The_title_s_letters_keep_clear_of_the_points_left(string file, string panel)
    {
        var checkedOnce = false;
        TemplateFileCheck.Inspect(Path.Combine(Artifacts.RepositoryRoot(), file), root =>
        {
            ScreenLayout.Place(root);
            var title = ScreenLayout.Letters(root, $"{panel}/Title");
            var points = ScreenLayout.Box(root, $"{panel}/Points");
            Assert.False(ScreenLayout.Overlap(title, points), $"The title's letters ({title}) run over the points left ({points}).");
            Assert.True(title.Left >= ScreenLayout.Box(root, panel).Left, $"The title's letters ({title}) begin outside the window.");
            checkedOnce = true;
        });
        Assert.True(checkedOnce);
    }

    public void Dispose() => host.Dispose();
}
