/*
 * Checks two reward windows: the receive-all list of items and the notice of skill points gained
 * from selling skills. The list test places its window and calls it directly, with no world data
 * loaded. The notice tests go through Notice, which loads the player first, and then drive the
 * routine returned by Play either by hand or as a coroutine on Module.
 */
using CommonUI;
using Data;

namespace Game.Tests.CommonUI.Meta;

public sealed class RewardWindowTests : MetaViewTest
{
    [Fact]
    public void The_receive_all_window_lists_the_lines_in_order_hides_what_is_empty_and_a_second_opening_hides_the_extra_lines()
    {
        var window = Place<AllGetWindow>(AllGetWindow.PrefabFile);
        window.Initialize();
        // The repeated call is deliberate: the count below must still be MaxPresentNum, so
        // initializing again may not add a second set of rows.
        window.Initialize();
        Assert.Equal(AllGetWindow.MaxPresentNum, window.ConfirmBannerList.Count);

        window.OpenWindow("一括受け取り", "以下を受け取りました", "", [new() { Name = "小判", Num = 300 }, new() { Name = "称号「拳聖」", Num = 0 }, new() { Name = "回復薬", Num = 2 }]);
        Assert.True(window.IsTitleShown);
        Assert.Equal(string.Empty, window.MainSecond);
        Assert.Equal([("小判", "300"), ("称号「拳聖」", ""), ("回復薬", "2")], Shown(window).Select(b => (b.NameText, b.NumText)));

        // One line follows three, so the two rows left over from the first opening must be hidden.
        // The null title hides the title, and the second message replaces the empty one.
        window.OpenWindow(null, "以下を受け取りました", "所持上限を超えた分はプレゼントボックスへ", [new() { Name = "スキルポイント", Num = 50 }]);
        Assert.False(window.IsTitleShown);
        Assert.Equal("所持上限を超えた分はプレゼントボックスへ", window.MainSecond);
        Assert.Equal(["スキルポイント"], Shown(window).Select(b => b.NameText));

        Driver.Click(window.Transform.Find("Window/OK")!.GameObject);
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void No_points_sold_ends_at_once_and_adds_nothing()
    {
        var notice = Notice(skillPoints: 100);

        var routine = notice.Play(0);

        // With 0 points the routine is over on its first MoveNext, before the balance or the
        // window is touched.
        Assert.False(routine.MoveNext());
        Assert.Equal(100, PlayerData.Manager.Get()!.SkillPoint);
        Assert.False(notice.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Window/OK")]
    [InlineData("Window/Close")]
    public void Points_sold_are_added_before_the_notice_shows_and_either_button_closes_it(string button)
    {
        var notice = Notice(skillPoints: 100);
        var ended = false;
        // The caller's routine runs it, as the result screen does; the notice itself starts hidden.
        Module.StartCoroutine(Run());
        Step();

        Assert.True(notice.GameObject.ActiveSelf);
        // The balance is already 100 + 150 = 250 while the notice is still open, so the gain does
        // not depend on a button being pressed.
        Assert.Equal(("+150", 250), (notice.PointText, PlayerData.Manager.Get()!.SkillPoint));
        Driver.Click(notice.Transform.Find(button)!.GameObject);
        Step(2);

        Assert.True(ended);
        Assert.False(notice.GameObject.ActiveSelf);

        System.Collections.IEnumerator Run()
        {
            yield return notice.Play(150);
            ended = true;
        }
    }

    private SimpleAutoSkillSellWindow Notice(int skillPoints)
    {
        MetaWorld.Load();
        // Load puts in a new player with 3400 skill points, so the balance has to be set after it.
        PlayerData.Manager.Get()!.SkillPoint = skillPoints;
        var notice = Place<SimpleAutoSkillSellWindow>(SimpleAutoSkillSellWindow.PrefabFile);
        notice.Initialize();
        return notice;
    }

    private static IEnumerable<AllGetBanner> Shown(AllGetWindow window) => window.ConfirmBannerList.Where(b => b.GameObject.ActiveSelf);
}
