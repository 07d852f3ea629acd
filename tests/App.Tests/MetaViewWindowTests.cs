/*
 * Takes one showcase scene through its countdown, status chart, skeleton figure, item drops and
 * popups in a window, checking values and saving a screenshot of each state. The test starts no
 * server: the expected values rest on ShowcaseRecords, and a lookup placed in front of the asset
 * resolver supplies the fighter's skeleton. The popups share the scene, so each is closed, or
 * closes by itself, before the next is opened. The last one leaves for the home page and ends the
 * showcase, so it must stay last.
 */
using System.Numerics;
using App.MetaViews;
using Common;
using Data;
using Engine;
using Engine.Automation;
using Engine.Content;
using Engine.Scenes;
using Engine.Skeletons;
using Engine.UI;
using Navigation;

namespace App.Tests;

public sealed class MetaViewWindowTests
{
    /// <summary>
    /// Name of the scene's root object, used to find the showcase component and as the prefix of
    /// the click paths.
    /// </summary>
    private const string Root = "MetaViewShowcase";

    [WindowFact]
    public void The_meta_views_show_the_countdown_chart_figure_and_items_and_each_popup_opens_and_is_saved_as_a_screenshot()
    {
        using var host = TestWindow.Open(MetaViewShowcase.SceneName);
        // The world's lookup serves the fighter the asset manager would download; the scene is built in the first frame.
        var previous = AssetLookup.Resolver;
        var fighters = new GeneratedFighters("vorn");
        // Answers just this one path when asked for SkeletonData and passes other requests to the
        // previous resolver. It must be in place before the first step, or the figure is requested
        // without it.
        AssetLookup.Resolver = (path, type) => type == typeof(SkeletonData) && path == "BattleCharacter/vorn/vorn_SkeletonData.asset"
            ? fighters.Skeleton("vorn")
            : previous(path, type);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(Root) is not null && GameObject.Find(CommonModule.SceneName) is not null);
        driver.Step(30);
        var showcase = driver.Find<MetaViewShowcase>(Root);
        var header = showcase.Header!;

        // Full 450 s after the screen opened, at 180 s a point, on the live clock: three points missing, the
        // next point due six minutes before full stamina.
        var next = TimeSpan.Parse(header.RemainTimeAt1, System.Globalization.CultureInfo.InvariantCulture);
        var full = TimeSpan.Parse(header.RemainTimeFull, System.Globalization.CultureInfo.InvariantCulture);
        // The clock runs during the start-up frames, so up to ten seconds may have gone from the
        // 450.
        Assert.InRange(full, TimeSpan.FromSeconds(440), TimeSpan.FromSeconds(450));
        // With 450 s to go, the next point is due in 90 s and the two after it take 2 × 180 = 360
        // s, the six minutes checked here. Elapsed time lowers both values equally, so the
        // difference can be compared exactly.
        Assert.Equal(TimeSpan.FromMinutes(6), full - next);
        Assert.Equal(47, PlayerData.Manager.Get()!.AP);
        // 0.4375 is 7/16, which a float holds exactly, so no tolerance is needed.
        Assert.Equal(0.4375f, showcase.Chart!.HitPoint);
        Assert.Equal(6 + 20, showcase.Chart.Mesh.Vertices.Count);
        var figure = showcase.Figure!.Spine!.Skeleton!;
        Assert.True(figure.IsMirrored);
        Assert.Equal("Left", figure.Skin?.Name);
        Assert.Equal(5, showcase.Drops.Datas[ShowcaseRecords.SmallPotion].GetCount);
        driver.SaveScreenshot(Artifacts.Screenshot("meta-views.png"));

        // Attack and defense far over the level's cap of 30: the chart keeps the true fractions and stays in its frame.
        var chart = showcase.Chart;
        var status = chart.GetComponent<CommonCharacterStatus>()!;
        // Against the cap of 30, an attack of 90 is a ratio of 3 and a defense of 60 a ratio of 2.
        // The check below asks for more than 2 and more than 1, which a chart clamped to its frame
        // would fail.
        status.BuildupValueInitialize(new CharacterData { CharacterID = ShowcaseRecords.Fighter, Level = ShowcaseRecords.FighterLevel, HitPoint = 20, Attack = 90, Speed = 26, Mind = 14, Defense = 60 });
        driver.Step(2);
        driver.SaveScreenshot(Artifacts.Screenshot("meta-chart-over-cap.png"));
        Assert.True(chart.Attack > 2f && chart.Defense > 1f);
        // The longest axis gives the radius of a circle around the chart's origin that no vertex
        // may leave. The extra 0.001 absorbs float rounding.
        var reach = new[] { chart.P1, chart.P2, chart.P3, chart.P4, chart.P5 }.Max(axis => axis.Length());
        Assert.All(chart.Mesh.Vertices, vertex => Assert.True(vertex.Position.Length() <= reach + 0.001f, $"{vertex.Position} lies past the chart's outline"));
        // Puts the showcase's own status back so that later screenshots show the chart within its
        // frame again.
        status.BuildupValueInitialize(ShowcaseRecords.FighterStatus);
        driver.Step(2);

        // The pointer is moved and pressed by hand because the times show only while it is held,
        // and the screenshot has to be taken between press and release.
        var input = host.SyntheticInput;
        input.MovePointer(GameDriver.CenterOf(header.GameObject.Transform.Find("Bar/Stamina/Recover")!.GameObject));
        input.PressPointer();
        driver.Step(2);
        driver.AllowTextFault(
            "the stamina times show only while the finger holds the header's button, laid over the screen below it",
            static fault => fault.Problem.StartsWith("its lines lie under Info ", StringComparison.Ordinal));
        driver.SaveScreenshot(Artifacts.Screenshot("meta-stamina-info.png"));
        // Letting go over the button completes the click, which opens the stamina window checked
        // next.
        input.ReleasePointer();
        driver.Step(10);
        var window = header.StaminaWindow!;
        Assert.True(window.GameObject.ActiveSelf);
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("meta-stamina-window.png"));
        driver.Click(window.Transform.Find("UseViewer/Small/Use")!.GameObject);
        driver.Step(20);
        // 47 plus the three missing points gives 50. The confirmation is then cancelled, so this
        // is a preview and the potion is not used.
        Assert.Equal("47 → 50", window.Transform.Find("Confirmation/Stamina/Value")!.GameObject.GetComponent<Text>()!.Content);
        driver.SaveScreenshot(Artifacts.Screenshot("meta-stamina-confirm.png"));
        driver.Click(window.Transform.Find("Confirmation/Buttons/Cancel")!.GameObject);
        driver.Click(window.Transform.Find("UseViewer/Close")!.GameObject);
        driver.Step(20);

        driver.Click($"{Root}/Actions/Buttons/ItemDetail");
        driver.Step(20);
        Assert.Equal(new Vector3(421, 241, 0), showcase.ItemDetail!.Transform.LocalPosition);
        driver.SaveScreenshot(Artifacts.Screenshot("meta-item-detail.png"));
        // No button is clicked here: the item detail hides by itself, and the wait allows it 300
        // frames.
        driver.StepUntil(() => !showcase.ItemDetail.GameObject.ActiveSelf, maxFrames: 300);

        driver.Click($"{Root}/Actions/Buttons/AllGet");
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("meta-receive-all.png"));
        driver.Click(showcase.AllGetWindow!.Transform.Find("Window/OK")!.GameObject);
        driver.Step(10);

        driver.Click($"{Root}/Actions/Buttons/Sell");
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("meta-skill-sell.png"));
        driver.Click(showcase.SellWindow!.Transform.Find("Window/OK")!.GameObject);
        driver.Step(10);
        // Shows that OK closes the window by deactivating it, which also clears the way for the
        // click on the card.
        Assert.False(showcase.SellWindow.GameObject.ActiveSelf);

        driver.Click($"{Root}/Card/Icon");
        driver.Step(20);
        Assert.True(showcase.SkillDetail!.GameObject.ActiveSelf);
        driver.SaveScreenshot(Artifacts.Screenshot("meta-skill-detail.png"));
        driver.Click(showcase.SkillDetail.Transform.Find("Window/Close")!.GameObject);
        driver.Step(10);

        driver.Click($"{Root}/Actions/Buttons/DateLine");
        driver.StepUntil(() => showcase.DailyUpdate!.IsNoticeShown, maxFrames: 300);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("meta-date-line.png"));

        // The notice's OK goes home through the loading screen.
        driver.Click($"{Root}/Overlays/DateLine/Viewer/Window/OK");
        driver.StepUntil(() => SceneManager.IsLoaded(MypageSceneContext.SceneName), maxFrames: 60);
        driver.Step(10);
        // A loaded scene alone is not enough: a context that is set shows that the route passed
        // its data along.
        Assert.NotNull(GameObject.Find(MypageSceneContext.SceneName)!.GetComponent<MyPage.MypageScene>()!.Context);
        driver.SaveScreenshot(Artifacts.Screenshot("meta-home-stand-in.png"));
    }
}
