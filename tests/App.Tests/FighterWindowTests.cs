/*
 * Drives the fighter showcase in a real window and checks the status panel, picker, effect rows,
 * item detail and warning against fixed sample figures. The constructor generates the pictures
 * into a temporary folder and publishes it through an environment variable, so the folder is ready
 * before the test opens its window. The test is one long walk: the picker changes the selected
 * fighter that the panel shows afterwards, so its steps can't be reordered freely. Dispose clears
 * the variable and deletes the folder.
 */
using App.Fighters;
using App.Lectures;
using AssetBuilder;
using AssetBuilder.Building;
using AssetBuilder.Drawing;
using AssetBuilder.Generators;
using CharacterScene;
using Common;
using Data;
using Engine;
using Engine.Automation;
using Engine.Content;
using Engine.Skeletons;
using TestSupport;

namespace App.Tests;

public sealed class FighterWindowTests : IDisposable
{
    private const string Root = "FighterShowcase";
    private readonly DirectoryInfo pictures = Directory.CreateTempSubdirectory("fighter-pictures");

    public FighterWindowTests()
    {
        // The asset builder's fighter pictures, names and item icons, as its preview writes them.
        var master = Path.Combine(Artifacts.RepositoryRoot(), "server", "StandIn", "data", "master");
        var context = new ArtContext(SampleWorld.Read(master), Lettering.Locate(TextWriter.Null));
        IAssetGenerator[] generators = [new FighterIconGenerator(context), new FighterNameGenerator(context), new ItemIconGenerator(context)];
        foreach (var asset in generators.SelectMany(g => g.Generate()))
        {
            // Asset paths may contain subfolders, and WriteAllBytes doesn't create them, so the
            // parent directory is made first.
            var path = Path.Combine(pictures.FullName, asset.Path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, asset.Data);
        }
        Environment.SetEnvironmentVariable(LectureShowcase.FolderVariable, pictures.FullName);
    }

    [WindowFact]
    public void The_status_panel_shows_the_lecture_fighter_the_picker_changes_it_and_the_card_s_effect_rows_and_item_detail_show_and_are_saved_as_screenshots()
    {
        using var host = TestWindow.Open(FighterShowcase.SceneName);
        var previous = AssetLookup.Resolver;
        var fighters = new GeneratedFighters("vorn", "galrec", "pilmo");
        // Answers only skeleton requests under BattleCharacter/, taking the second path segment as
        // the fighter's name: "BattleCharacter/vorn/x" asks for "vorn". The rest goes to the
        // resolver captured beforehand; reading AssetLookup.Resolver inside the lambda instead
        // would make it call itself without end.
        AssetLookup.Resolver = (path, type) => type == typeof(SkeletonData) && path.StartsWith("BattleCharacter/", StringComparison.Ordinal)
            ? fighters.Skeleton(path.Split('/')[1])
            : previous(path, type);
        var driver = new GameDriver(host);
        // Both the showcase and the common scene must exist before anything is looked up; the
        // further 40 frames let the panel settle before its values are read.
        driver.StepUntil(() => GameObject.Find(Root) is not null && GameObject.Find(CommonModule.SceneName) is not null);
        driver.Step(40);
        var showcase = driver.Find<FighterShowcase>(Root);
        var panel = showcase.StatusViewer!;

        Assert.Equal((FighterShowcaseRecords.Vorn, "3"), (panel.CharacterId, panel.LevelText));
        Assert.Equal("vorn", panel.Figure!.Data!.Name);
        Assert.False(panel.IsSpineNull());
        var status = panel.Status!;
        // Hit points: 30 of a cap of 44 from 10, on a full scale of 60 at rate 0.5.
        var start = 0.5f * 10f / 60f;
        // The value climbs in a straight line from level 1's share to the cap's: 20 of the 34
        // points between 10 and 44 are gained, so 0.0833 + 0.65 / 34 × 20 ≈ 0.4657.
        Assert.Equal(start + ((44f / 60f - start) / 34f * 20f), status.Chart!.HitPoint, 5);
        Assert.Equal("30", status.TextOf(ItemType.HitPoint)!.Content);
        var rows = showcase.Effects!.EffectList;
        // Hidden rows are filtered out, so the list also proves that no fourth row is visible. The
        // third is shown greyed with its unlock level because the fighter is only level 3.
        Assert.Equal(["攻撃力", "防御力", "<color=grey>相手のゲージダウン</color>(Lv5で解放)"], rows.Where(r => r.GameObject.ActiveSelf).Select(r => r.EffectText!.Content));
        // Level 3 of 10 is 2/9 of the way: 10 + 30 × 2/9 = 16.7 and 30 + 90 × 2/9 = 50; level 4 is a third of the way.
        Assert.Equal(["16%", "50"], rows.Take(2).Select(r => r.ParametorText!.Content));
        Assert.Equal(["20%", "60"], rows.Take(2).Select(r => r.NextParametorText!.Content));
        Assert.Equal("闘気を練り、攻撃と防御を高める。", showcase.Effects.Description);
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-status.png"));

        driver.Click($"{Root}/Actions/Picker");
        driver.Step(10);
        var picker = showcase.Picker!;
        Assert.True(picker.GameObject.ActiveSelf);
        var row = picker.GetCharacterSelectViewer()!;
        Assert.Equal(7, row.Buttons.Count);
        // Seven buttons of 136 with a gap of 12 each, one more gap and 40 of frame: 148 × 7 + 52 =
        // 1088.
        Assert.Equal((136f + 12f) * 7f + 12f + 40f, picker.Window!.Size.X, 2);
        Assert.True(row.Buttons[0].IsSelected);
        // A missing picture counts as width 1, so it fails here just as a one-pixel texture does.
        Assert.NotEqual(1, row.Buttons[0].Picture?.Width ?? 1);
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-picker.png"));

        // A locked fighter does nothing; an owned one is selected in memory and shown by the panel.
        driver.Click(row.Buttons[2].GameObject);
        driver.Step(5);
        Assert.True(picker.GameObject.ActiveSelf);
        driver.Click(row.Buttons[1].GameObject);
        driver.Step(40);
        Assert.False(picker.GameObject.ActiveSelf);
        Assert.Equal(100002, PlayerData.Manager.Get()!.SelectedCharacterID);
        // Panel, level and skeleton are compared together, so a panel that changed its text but
        // kept the old figure fails.
        Assert.Equal((100002, "5", "galrec"), (panel.CharacterId, panel.LevelText, panel.Figure.Data!.Name));
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-status-changed.png"));

        driver.Click($"{Root}/Actions/Item");
        driver.Step(10);
        var items = showcase.ItemViewer!;
        Assert.Equal(("体力の書", "12", 2), (items.ItemName, items.ItemCount, items.Rows.Count));
        Assert.Equal([true, false], items.Rows.Select(r => r.IsArrowShown));
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-item-detail.png"));
        driver.Click(items.Transform.Find("Window/Close")!.GameObject);
        driver.Step(5);

        driver.Click($"{Root}/Actions/Warning");
        driver.Step(10);
        Assert.Equal(CommonUI.DeckEditor.LevelUpWarningViewer.BothShort, showcase.Warning!.MainText);
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-card-warning.png"));
    }

    public void Dispose()
    {
        // The variable belongs to the whole process, so it is cleared before the folder it points
        // to disappears.
        Environment.SetEnvironmentVariable(LectureShowcase.FolderVariable, null);
        TestFolders.Delete(pictures);
    }
}
