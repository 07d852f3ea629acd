using System.Drawing;
using Engine;
using Engine.Content;
using Engine.Hosting;

namespace App.Tests;

/// <summary>
/// The home lecture's frames and caption tabs laid out over the home page headless, every piece placed as the
/// lecture's second stop shows them all at once: each beginner badge of a framed group stands whole inside its frame,
/// and no caption lies over the name plate, a badge, a pointing hand or the event banners.
/// </summary>
public sealed class HomeLectureLayoutTests : IDisposable
{
    private static readonly (string Frame, string[] Buttons)[] groups =
    [
        ("Buildup", ["Character", "Skill"]),
        ("Battle", ["Event", "Story", "PvP"]),
    ];

    private static readonly string[] hands = ["BuildupAttention/Character", "BuildupAttention/Skill", "BattleAttention/Story"];

    private readonly HeadlessHost host = new();

    [Fact]
    public void Each_frame_holds_its_badges_whole_and_each_caption_stands_clear_of_the_page_s_pieces_and_the_hands()
    {
        var faults = new List<string>();
        TemplateFileCheck.Inspect(Path.Combine(Artifacts.RepositoryRoot(), "src/Game/MyPage/MypageScene.scene.yaml"), root =>
        {
            ScreenLayout.Place(root);
            var badges = groups.SelectMany(static g => g.Buttons)
                .Where(button => root.Transform.Find($"Footer/{button}/Beginner") is not null)
                .Select(button => ($"the {button} badge", Box(root, $"Footer/{button}/Beginner"))).ToList();
            var others = badges
                .Concat(hands.Select(path => ($"the hand of {path}", Box(root, $"Lecture/{path}/Hand"))))
                .Append(("the name plate", Box(root, "Fighter/NamePlate")))
                .Append(("the event banners", Box(root, "EventBanners")))
                .ToList();
            foreach (var (frame, buttons) in groups)
            {
                var bars = new[] { "Top", "Bottom", "Left", "Right" }.Select(bar => Box(root, $"Lecture/{frame}/{bar}")).ToList();
                faults.AddRange(badges.Where(badge => buttons.Any(button => badge.Item1 == $"the {button} badge") && bars.Any(bar => Overlap(bar, badge.Item2)))
                    .Select(badge => $"{frame}'s frame cuts {badge.Item1} ({badge.Item2})"));
                var caption = Box(root, $"Lecture/{frame}/Caption");
                faults.AddRange(others.Where(other => Overlap(caption, other.Item2)).Select(other => $"{frame}'s caption ({caption}) lies over {other.Item1} ({other.Item2})"));
            }
        });

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    public void Dispose() => host.Dispose();

    private static RectangleF Box(GameObject root, string path) => ScreenLayout.Box(root, path);

    private static bool Overlap(RectangleF a, RectangleF b) => ScreenLayout.Overlap(a, b);
}
