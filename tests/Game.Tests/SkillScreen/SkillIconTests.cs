/*
 * Drives a SkillIcon placed from its prefab in two ways: giving it a card outright, and turning it
 * from one card to another. SkillScreenTest supplies the card store and the rule that level 2
 * takes two copies and 20 points. Points are set before the card is given, and frames are stepped
 * before the animator or the turn is read.
 */
using Common;
using CommonUI.DeckEditor;

namespace Game.Tests.SkillScreen;

public sealed class SkillIconTests : SkillScreenTest
{
    /// <summary>
    /// Stock 1 of the 2 needed fills the bar to 0.5, while stock 5 still draws it at 1. A full bar
    /// is not yet Ready: 19 points leave it Filling.
    /// </summary>
    public static TheoryData<int, int, int, string, StockBarLook, float, string> Stocks => new()
    {
        // level, stock, skill points: stock text, bar, fill drawn, stock-bar state
        { 1, 1, 999, "1/2", StockBarLook.Filling, 0.5f, SkillIcon.IdleState },
        { 1, 2, 20, "2/2", StockBarLook.Ready, 1f, SkillIcon.LoopState },
        { 1, 2, 19, "2/2", StockBarLook.Filling, 1f, SkillIcon.IdleState },
        { 1, 5, 0, "5/2", StockBarLook.Filling, 1f, SkillIcon.IdleState },
        { 1, 5, 500, "5/2", StockBarLook.Ready, 1f, SkillIcon.LoopState },
        { Cap, 0, 999, "0", StockBarLook.LevelMax, 1f, SkillIcon.IdleState },
        { Cap, 9, 999, "9", StockBarLook.LevelMax, 1f, SkillIcon.IdleState },
    };

    [Theory]
    [MemberData(nameof(Stocks))]
    public void The_stock_bar_tells_a_card_that_can_be_levelled_up_from_one_short_of_copies_or_points_and_one_at_its_cap(
        int level, int stock, int points, string text, StockBarLook look, float fill, string state)
    {
        SetSkillPoints(points);
        var icon = Icon();

        icon.ChangeSkill(Card(101, level, stock));
        Step(2);

        Assert.Equal((text, look, look == StockBarLook.Ready), (icon.StockText, icon.BarLook, icon.IsLevelUp));
        Assert.Equal(fill, icon.BarFill, 3);
        Assert.Equal(state, icon.Transform.Find("Stock")!.GameObject.GetComponent<Engine.Animation.Animator>()!.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void A_turn_shows_the_next_card_from_its_middle_and_a_second_turn_meanwhile_is_ignored()
    {
        var icon = Icon();
        icon.ChangeSkill(Card(101));
        var ends = 0;

        icon.SwitchIcon(Card(102), isHalf: false, () => ends++);
        // This call comes while the first turn runs, so its callback must not run: it would add
        // 10, and ends has to finish at 1.
        icon.SwitchIcon(Card(103), isHalf: true, () => ends += 10);
        Step(3);
        Assert.Equal((101, false), (icon.Skill!.SkillID, icon.IsAnimationEnd));
        Step(40);

        Assert.Equal((102, true, 1), (icon.Skill!.SkillID, icon.IsAnimationEnd, ends));
    }

    private SkillIcon Icon()
    {
        var icon = Place<SkillIcon>("CommonUI/DeckEditor/SkillIcon.prefab.yaml");
        icon.Initialize(new LookupAssetLoader(), IconStatus.None);
        return icon;
    }
}
