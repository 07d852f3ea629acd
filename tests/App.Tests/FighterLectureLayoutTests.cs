using Engine.Content;
using Engine.Hosting;

namespace App.Tests;

/// <summary>
/// The fighter screen's build-up lecture laid out headless over the screen: the lecture fighter's small card beside
/// the build-up window leaves the status panel's total and every stat line in view.
/// </summary>
public sealed class FighterLectureLayoutTests : IDisposable
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void The_lecture_s_fighter_card_covers_neither_the_total_nor_a_stat_line()
    {
        var faults = new List<string>();
        TemplateFileCheck.Inspect(Path.Combine(Artifacts.RepositoryRoot(), "src/Game/CharacterScene/CharacterScreen.prefab.yaml"), root =>
        {
            ScreenLayout.Place(root);
            var card = ScreenLayout.Box(root, "Lecture/OnePoint/Fighter");
            faults.AddRange(new[] { "Total", "HitPoint", "Attack", "Defense", "Speed", "Mind" }
                .Select(line => (line, Box: ScreenLayout.Box(root, $"Content/Status/Status/{line}")))
                .Where(line => ScreenLayout.Overlap(card, line.Box))
                .Select(line => $"the card ({card}) covers {line.line} ({line.Box})"));
            faults.Add("checked");
        });
        Assert.Equal(["checked"], faults);
    }

    public void Dispose() => host.Dispose();
}
