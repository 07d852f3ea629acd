/*
 * Checks by box geometry, without a window, that the lecture's overlays leave the fighter screen's
 * status readable. A test inspects the screen's prefab, places its layout and turns overlaps into
 * sentences in a list created outside the callback. The list is compared after the inspection, so
 * a failure names the pieces that collide and their boxes.
 */
using Engine.Content;
using Engine.Hosting;

namespace App.Tests;

/// <summary>
/// The fighter screen's build-up lecture laid out headless over the screen: the lecture fighter's small card beside
/// the build-up window and the material hints the talk shows one by one leave the status panel's total, every stat
/// line and its chart in view.
/// </summary>
public sealed class FighterLectureLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a test gets its own host and
    /// Dispose ends it.
    /// </summary>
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
            // This marker proves that the callback ran: without it, an inspection that skipped the
            // callback would leave an empty list that looks like success.
            faults.Add("checked");
        });
        Assert.Equal(["checked"], faults);
    }

    [Fact]
    public void A_material_hint_covers_no_status_line_nor_the_chart_the_card_or_the_build_up_window_the_talk_points_at()
    {
        var faults = new List<string>();
        TemplateFileCheck.Inspect(Path.Combine(Artifacts.RepositoryRoot(), "src/Game/CharacterScene/CharacterScreen.prefab.yaml"), root =>
        {
            ScreenLayout.Place(root);
            // Fourteen boxes must stay clear: six status lines, six chart parts, the card and the
            // build-up window.
            var kept = new[] { "Total", "HitPoint", "Attack", "Defense", "Speed", "Mind" }
                .Select(line => (Name: line, Box: ScreenLayout.Box(root, $"Content/Status/Status/{line}")))
                .Concat(new[] { "Grid", "Chart/HitPoint", "Chart/Attack", "Chart/Defense", "Chart/Speed", "Chart/Mind" }
                    .Select(part => (Name: $"the chart's {part}", Box: ScreenLayout.Box(root, $"Content/Status/Status/{part}"))))
                .Append((Name: "the fighter card", Box: ScreenLayout.Box(root, "Lecture/OnePoint/Fighter")))
                .Append((Name: "the build-up window", Box: ScreenLayout.Box(root, "Lecture/OnePoint/Panel")))
                .ToArray();
            // The talk shows the hints one by one, so a hint is compared with the kept boxes only
            // and not with the other hints.
            foreach (var hint in new[] { "HintHitPoint", "HintAttack", "HintDefense", "HintSpeed", "HintMind" })
            {
                var box = ScreenLayout.Box(root, $"Lecture/OnePoint/{hint}");
                faults.AddRange(kept.Where(part => ScreenLayout.Overlap(box, part.Box)).Select(part => $"{hint} ({box}) covers {part.Name} ({part.Box})"));
            }
            faults.Add("checked");
        });
        Assert.Equal(["checked"], faults);
    }

    public void Dispose() => host.Dispose();
}
