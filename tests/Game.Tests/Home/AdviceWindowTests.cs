/*
 * Checks the advice window through what a player sees and presses: the order of the advices, when
 * the jump shows and where it leads, the loading tip that takes over when there is no advice, and
 * the icon's motion. The constructor sets up the shared world before any window exists. Open then
 * places the prefab and fills it, so a test's arguments decide what the window can show. The
 * motion test steps one frame at a time and measures the icon after each.
 */
using BattleHarness.Stubs;
using Common.Data;
using Data.Master;
using Engine;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.CommonUI.Meta;
using MyPage.UI;
using Navigation;

namespace Game.Tests.Home;

/// <summary>The home page's advice window and its bobbing icon, headless.</summary>
public sealed class AdviceWindowTests : MetaViewTest
{
    private const string Prefab = "MyPage/UI/Advice.prefab.yaml";

    public AdviceWindowTests()
    {
        MetaWorld.Load();
        // The stub holds the context the loading screen was opened with, which is where the jump
        // test reads the next scene's name.
        SceneManager.Register(SceneRoutes.LoadSceneName, _ => new GameObject(SceneRoutes.LoadSceneName).AddComponent<StubScene<LoadSceneContext>>());
        // With a single loading tip left, the tip test knows which text must show.
        TipsMaster.Manager.Clear();
        TipsMaster.Manager.Add(new TipsMaster { TipsID = 1, SceneType = TipsMaster.SceneLoading, TipsTitle = "ヒント", TipsText = "スタミナは時間で回復する。" });
    }

    [Fact]
    public void Three_advices_show_in_order_one_an_opening_and_the_fourth_opening_shows_the_first_again()
    {
        var window = Open(("一つ目[n]二行目", "#story"), ("二つ目", "#present"), ("三つ目", "#skill"));
        var shown = new List<string>();

        // Four openings over three advices, so the last must wrap to the first. The [n] in the
        // text has become a line break by the time it is shown.
        for (var opening = 0; opening < 4; opening++)
        {
            window.Open();
            Assert.True(window.IsOpen);
            shown.Add(window.Shown);
            window.Close();
            Assert.False(window.IsOpen);
        }

        Assert.Equal(["一つ目\n二行目", "二つ目", "三つ目", "一つ目\n二行目"], shown);
        Assert.True(window.IconShown);
        Assert.False(window.IsTipsOpen);
    }

    [Theory]
    [InlineData("#home", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("#mission_daily", true)]
    public void The_jump_shows_only_for_an_anchor_that_leads_away_from_home(string? sequence, bool jump)
    {
        var window = Open(("助言", sequence));

        window.Open();

        Assert.Equal(jump, window.HasJump);
    }

    [Fact]
    public void The_jump_leads_through_the_loading_screen_to_the_advice_s_screen()
    {
        var window = Open(("ミッションを確認しよう", "#mission_daily"));
        window.Open();

        Part(window, "Window/Panel/Jump").GetComponent<Button>()!.Press();
        // The press only starts the change of scene, so frames run until the loading screen
        // exists, 60 at most.
        Driver.StepUntil(() => GameObject.Find(SceneRoutes.LoadSceneName) is not null, maxFrames: 60);

        var loading = GameObject.Find(SceneRoutes.LoadSceneName)!.GetComponent<StubScene<LoadSceneContext>>()!.Context!;
        Assert.Equal(AchievementSceneContext.SceneName, loading.NextSceneName);
    }

    [Fact]
    public void Without_advice_the_icon_hides_and_the_button_shows_a_loading_tip_that_closes()
    {
        var window = Open();

        Assert.False(window.IconShown);
        window.Open();

        Assert.False(window.IsOpen);
        Assert.True(window.IsTipsOpen);
        Assert.Equal("スタミナは時間で回復する。", Part(window, "Tips/Panel/Tip/Body").GetComponent<Text>()!.Content);
        window.CloseTips();
        Assert.False(window.IsTipsOpen);
    }

    [Fact]
    public void The_icon_bobs_three_up_and_three_down_from_where_it_stands_at_fifteen_a_second()
    {
        var mark = Part(Open(("助言", "#story")), "Icon/Mark").RectTransform!;
        // Where the layout puts it; the bobbing took its first step as it started.
        var rest = new System.Numerics.Vector2(0, 8);
        var heights = new List<float>();

        // 3 up in 0.2 s, 6 down in 0.4 s, 6 up in 0.4 s: two seconds make two and a half rounds.
        for (var frame = 0; frame < 120; frame++)
        {
            Step();
            heights.Add(mark.AnchoredPosition.Y - rest.Y);
            Assert.Equal(rest.X, mark.AnchoredPosition.X);
        }

        Assert.Equal(3f, heights.Max(), 0.01f);
        Assert.Equal(-3f, heights.Min(), 0.01f);
        // 15 a second is 0.25 a frame. The icon reaches 3 exactly, goes past it the next frame, is put back on 3 and
        // turns: it stands two frames at each end, so from the top to the bottom and back up is 25 frames each way.
        var top = heights.FindIndex(height => height > 2.99f);
        var bottom = heights.FindIndex(top, height => height < -2.99f);
        var topAgain = heights.FindIndex(bottom, height => height > 2.99f);
        // 3 units at 0.25 a frame take 12 steps; the range leaves room for steps taken before the
        // counting began.
        Assert.InRange(top, 10, 13);
        Assert.Equal((25, 25), (bottom - top, topAgain - bottom));
        Assert.Equal([3f, 3f, 2.75f], heights.Skip(top).Take(3));
    }

    /// <summary>
    /// Paths start at the window's parent, since the icon and the tips stand beside the window and
    /// not inside it.
    /// </summary>
    private static GameObject Part(AdviceWindow window, string path) => window.Transform.Parent!.Find(path)!.GameObject;

    private AdviceWindow Open(params (string Text, string? Sequence)[] advice)
    {
        var window = Place<AdviceWindow>(Prefab);
        // Priorities rise in the order of the arguments, and that is the order the tests expect to
        // see.
        window.Initialize([.. advice.Select((line, i) => new Advice { ID = i + 1, Priority = i, Text = line.Text, Sequence = line.Sequence })]);
        return window;
    }
}
