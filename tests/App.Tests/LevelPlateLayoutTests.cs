/*
 * Loads each list's template without a window, places its parts and compares the level plate's
 * rectangle with those of the icon, the entry and the entry's other texts. The constructor sets
 * the game's font on the headless host before any template is laid out. Named parts are measured
 * through ScreenLayout, and texts found by search through the local Box, which must give
 * rectangles in the same coordinates for the overlap test to mean anything.
 */
using System.Drawing;
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Hosting;
using Engine.UI;

namespace App.Tests;

/// <summary>
/// The fighter levels of the ranking and history lists, laid out headless: the league and event rankings' and the
/// PVP history's entries set each level on a plate under its fighter's icon, clear of the icon, inside the entry and
/// clear of the entry's other texts.
/// </summary>
public sealed class LevelPlateLayoutTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public LevelPlateLayoutTests() => ScreenLayout.UseGameFont(host);

    [Theory]
    [InlineData("src/Game/PVPTop/RankingViewer.prefab.yaml", "Panel/Entry", "Fighter")]
    [InlineData("src/Game/PVPTop/BattleHistoryViewer.prefab.yaml", "Panel/Entry", "Player")]
    [InlineData("src/Game/PVPTop/BattleHistoryViewer.prefab.yaml", "Panel/Entry", "Rival")]
    [InlineData("src/Game/EventBattle/UI/LimitedEventRankingViewer.prefab.yaml", "Panel/EntryTemplate", "Fighter")]
    public void The_level_stands_on_its_plate_under_the_icon_inside_the_entry_clear_of_its_other_texts(string file, string entry, string icon)
    {
        // The assertions sit in a callback; without this flag the test would pass if the callback
        // were never run.
        var checkedOnce = false;
        TemplateFileCheck.Inspect(Path.Combine(Artifacts.RepositoryRoot(), file), root =>
        {
            ScreenLayout.Place(root);
            var (iconPath, platePath) = ($"{entry}/{icon}", $"{entry}/{icon}/Level");
            var (iconBox, plate, card) = (ScreenLayout.Box(root, iconPath), ScreenLayout.Box(root, platePath), ScreenLayout.Box(root, entry));
            Assert.False(ScreenLayout.Overlap(iconBox, plate), $"The level's plate ({plate}) lies over the icon ({iconBox}).");
            // Top is the smaller y, which is the lower edge where y grows upward. With an icon
            // from 40 to 100, a plate from 10 to 30 passes (10 <= 40) and one from 110 to 130
            // fails.
            Assert.True(plate.Top <= iconBox.Top, $"The level's plate ({plate}) does not stand under the icon ({iconBox}).");
            Assert.True(card.Contains(plate), $"The level's plate ({plate}) reaches out of the entry ({card}).");
            Assert.True(root.Transform.Find($"{platePath}/Value")?.GameObject.GetComponent<Text>() is not null, "The plate has no level text.");
            // The plate's own texts lie on it by design, so they are taken out before the search
            // for texts that cross it. Inactive texts count in both lists, since they may be shown
            // later.
            var plateTexts = root.Transform.Find(platePath)!.GameObject.GetComponentsInChildren<Text>(includeInactive: true);
            var crossed = root.Transform.Find(entry)!.GameObject.GetComponentsInChildren<Text>(includeInactive: true)
                .Except(plateTexts)
                .Where(text => ScreenLayout.Overlap(Box(text.GameObject), plate))
                .Select(text => text.GameObject.Name);
            Assert.Empty(crossed);
            checkedOnce = true;
        });
        Assert.True(checkedOnce);
    }

    /// <summary>
    /// Corner 0 is the bottom left and corner 2 the top right, so the lower y goes in as Top and
    /// the height stays positive: corners (100, 40) and (300, 90) give Top 40, Bottom 90 and height
    /// 50.
    /// </summary>
    private static RectangleF Box(GameObject part)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        part.RectTransform!.GetWorldCorners(corners);
        return RectangleF.FromLTRB(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    public void Dispose() => host.Dispose();
}
