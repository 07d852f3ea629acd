/*
 * Checks the status icons from the rules up to the screen. StatusIconRules turns one status value
 * into an icon, a text, a total and an animation, and the first tests call it directly. The others
 * place the header, fill a side's row with Show from a FighterStatus and step frames to follow the
 * icons' animations. Pressing an icon opens its side's popup, which needs an effect row from
 * SkillAbnormalStateMaster.Manager, so tests that expect a row or a popup call LoadRows before
 * they show or press anything.
 */
using System.Numerics;
using Battle.Controllers;
using Battle.UI;
using Common.Data;
using Data.Master;
using Engine.UI;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene.Header;

/// <summary>The status icons of the header file: what an effect shows, the icons' cycle and the popup a press opens.</summary>
public sealed class StatusIconTests
{
    /// <summary>Every kind's icons, effect rows and whether the total is written, raised then lowered.</summary>
    public static TheoryData<StatusType, SkillStatusIconType, SkillStatusIconType, int?, int?, bool> Looks => new()
    {
        { StatusType.Atk, SkillStatusIconType.AtkUP, SkillStatusIconType.AtkDown, 302, 402, true },
        { StatusType.Def, SkillStatusIconType.DefUP, SkillStatusIconType.DefDown, 303, 403, true },
        { StatusType.Spd, SkillStatusIconType.SpdUP, SkillStatusIconType.SpdDown, 304, 404, true },
        { StatusType.Mnd, SkillStatusIconType.MndUP, SkillStatusIconType.MndDown, 309, 409, true },
        { StatusType.SPStepAuto, SkillStatusIconType.SPStepAutoUP, SkillStatusIconType.SPStepAutoUP, 311, 311, false },
        { StatusType.Marker, SkillStatusIconType.MarkerUP, SkillStatusIconType.MarkerDown, 312, 412, false },
        { StatusType.SkillBattleCost, SkillStatusIconType.CostUP, SkillStatusIconType.CostDown, 313, 413, false },
        { StatusType.SPDeffenseCharge, SkillStatusIconType.SPDeffenseCharge, SkillStatusIconType.SPDeffenseCharge, 332, 332, false },
        { StatusType.CostOpen, SkillStatusIconType.CostOpen, SkillStatusIconType.CostOpen, 333, 333, false },
        { StatusType.SlipDamage, SkillStatusIconType.SlipDamage, SkillStatusIconType.SlipDamage, 451, 451, false },
        { StatusType.DamageCutAll, SkillStatusIconType.InvalidEffect, SkillStatusIconType.InvalidEffect, null, null, false },
        { StatusType.Stun, SkillStatusIconType.InvalidEffect, SkillStatusIconType.InvalidEffect, null, null, false },
        { StatusType.None, SkillStatusIconType.InvalidEffect, SkillStatusIconType.InvalidEffect, null, null, false },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_kind_has_its_raised_and_lowered_icon_and_effect_row(StatusType type, SkillStatusIconType up, SkillStatusIconType down, int? upRow, int? downRow, bool total)
    {
        var look = StatusIconRules.LookOf(type);

        Assert.Equal((up, down), (look.UpIcon, look.DownIcon));
        // The cast to a nullable number keeps a kind without a row as null, so it can't be
        // mistaken for a row with number 0.
        Assert.Equal((upRow, downRow), ((int?)look.UpState, (int?)look.DownState));
        Assert.Equal(total, look.ShowsTotal);
    }

    /// <summary>
    /// The direction comes from the total before truncation: -0.5 is written as ±0% but keeps the
    /// lowered icon, while 10 and -10 cancel to exactly 0 and count as raised. Truncation goes
    /// towards zero, so 29.9 gives 29. A Marker has no text, yet its total of -5 is still reported.
    /// </summary>
    [Theory]
    [InlineData(StatusType.Atk, new[] { 29.9f }, SkillStatusIconType.AtkUP, "+29%", 29, 302)]
    [InlineData(StatusType.Atk, new[] { -0.5f }, SkillStatusIconType.AtkDown, "±0%", 0, 402)]
    [InlineData(StatusType.Atk, new[] { 10f, -10f }, SkillStatusIconType.AtkUP, "±0%", 0, 302)]
    [InlineData(StatusType.Def, new[] { -20f, 5f }, SkillStatusIconType.DefDown, "-15%", -15, 403)]
    [InlineData(StatusType.Mnd, new[] { 30f }, SkillStatusIconType.MndUP, "+30%", 30, 309)]
    [InlineData(StatusType.Marker, new[] { -5f }, SkillStatusIconType.MarkerDown, "", -5, 412)]
    [InlineData(StatusType.DamageCutAll, new[] { 50f }, SkillStatusIconType.InvalidEffect, "", 50, 0)]
    public void An_icon_shows_the_truncated_total_and_counts_a_total_of_zero_as_raised(StatusType type, float[] values, SkillStatusIconType icon, string text, int total, int row)
    {
        using var battle = new BattleRig();
        LoadRows();
        var status = new FighterStatus();
        foreach (var value in values)
        {
            // Values of one kind add up, so -20 and 5 make -15. Three turns keep the effect active
            // when its data is read.
            status.Get(type).Add(value, 3);
        }

        var data = StatusIconRules.GetIconData(status.Get(type));

        Assert.Equal((icon, text, total), (data.IconType, data.Text, data.TotalValue));
        // A kind without an effect row has no master at all, which the table writes as 0.
        Assert.Equal(row, data.AbnormalMaster?.SkillAbnormalID ?? 0);
        Assert.Equal(StatusIconAnimationType.On, data.AnimationType);
    }

    [Theory]
    [InlineData(10f, SkillStatusIconType.AtkUP)]
    [InlineData(-10f, SkillStatusIconType.AtkDown)]
    public void An_ending_effect_keeps_the_direction_it_had(float value, SkillStatusIconType icon)
    {
        using var battle = new BattleRig();
        var status = new FighterStatus();
        // With one turn left, a single NextTurnAll ends the effect.
        status.Atk.Add(value, 1);
        status.NextTurnAll();

        var data = StatusIconRules.GetIconData(status.Atk);

        // The icon must still know whether it was raised or lowered after the effect has ended,
        // because it is shown once more while the off animation plays.
        Assert.Equal((StatusIconAnimationType.Off, icon), (data.AnimationType, data.IconType));
    }

    [Fact]
    public void Eight_active_effects_show_the_first_seven_in_kind_order()
    {
        using var battle = new BattleRig();
        using var hud = new HudPieces(battle);
        var row = hud.Place<HeaderStatic>("UI/BattleHeader.prefab.yaml").Player!.Status!;
        var status = new FighterStatus();
        // Stun is added first but comes last in kind order, so it is the one left out when eight
        // effects meet seven icons. An order of arrival would show it and drop SlipDamage.
        StatusType[] kinds = [StatusType.Stun, StatusType.Atk, StatusType.Def, StatusType.Spd, StatusType.Mnd, StatusType.Marker, StatusType.SkillBattleCost, StatusType.SlipDamage];
        foreach (var kind in kinds)
        {
            status.Get(kind).Add(10f, 3);
        }

        row.Show(status);

        Assert.Equal(7, row.Icons.Count);
        Assert.All(row.Icons, static icon => Assert.True(icon.GameObject.ActiveSelf));
        Assert.Equal(
            [SkillStatusIconType.AtkUP, SkillStatusIconType.DefUP, SkillStatusIconType.SpdUP, SkillStatusIconType.MndUP, SkillStatusIconType.MarkerUP, SkillStatusIconType.CostUP, SkillStatusIconType.SlipDamage],
            row.Icons.Select(static icon => icon.Status!.IconType));
        status.Get(StatusType.Atk).Reset();
        status.Get(StatusType.Def).Reset();
        // Six effects remain, Stun among them, so it now has a place and the seventh icon must be
        // switched off.
        row.Show(status);
        Assert.Equal(6, row.Icons.Count(static icon => icon.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(1, "beforeoffloop")]
    [InlineData(3, "loop")]
    public void An_arriving_effect_plays_on_with_its_total_hidden_for_a_second_then_loops_or_blinks_in_its_last_turn(int turns, string after)
    {
        using var battle = new BattleRig();
        using var hud = new HudPieces(battle);
        var row = hud.Place<HeaderStatic>("UI/BattleHeader.prefab.yaml").Player!.Status!;
        var status = new FighterStatus();
        // One turn left leads to the blinking state and three turns to the plain loop, once the
        // arrival has played.
        status.Atk.Add(30f, turns);

        row.Show(status);
        battle.Step(2);
        var icon = row.Icons[0];
        Assert.Equal((StatusIcon.OnAnimationName, false), (State(icon), icon.Text!.GameObject.ActiveSelf));
        // This makes 59 frames, one short of a second, so the arrival must still be playing.
        battle.Step(57);
        Assert.Equal(StatusIcon.OnAnimationName, State(icon));
        // At 62 frames the second is over: the state has changed and the total has come into view.
        battle.Step(3);

        Assert.Equal((after, true, "+30%"), (State(icon), icon.Text.GameObject.ActiveSelf, icon.Text.Content));
    }

    [Fact]
    public void An_ended_effect_plays_off_and_its_icon_and_the_open_popup_go_after_one_point_seven_seconds()
    {
        using var battle = new BattleRig();
        LoadRows();
        using var hud = new HudPieces(battle);
        var side = hud.Place<HeaderStatic>("UI/BattleHeader.prefab.yaml").Player!;
        var status = new FighterStatus();
        status.Atk.Add(30f, 1);
        side.Status!.Show(status);
        // Goes past the one-second arrival, so the press and the ending meet an icon that is
        // already in its loop.
        battle.Step(70);
        var icon = side.Status.Icons[0];
        icon.OnPointerDown(new PointerEventData());
        Assert.True(side.StatusDetail!.GameObject.ActiveSelf);

        // Ends the one-turn effect in the status alone. The row learns of it from the Show that
        // follows.
        status.NextTurnAll();
        side.Status.Show(status);
        battle.Step(2);
        Assert.Equal((StatusIcon.OffAnimationName, false), (State(icon), icon.Text!.GameObject.ActiveSelf));
        // 1.7 seconds are 102 frames. The icon is still there at 100 and must be gone at 105.
        battle.Step(98);
        Assert.True(icon.GameObject.ActiveSelf);
        battle.Step(5);

        Assert.False(icon.GameObject.ActiveSelf);
        // The press was never lifted, so the popup has to be closed by the icon's going.
        Assert.False(side.StatusDetail.GameObject.ActiveSelf);
        Assert.Equal(StatusIconAnimationType.None, icon.AnimationType);
    }

    [Theory]
    [InlineData(true, 220f)]
    [InlineData(false, -220f)]
    public void A_press_opens_the_popup_to_the_right_for_the_player_and_to_the_left_for_the_enemy_and_lifting_or_sliding_off_closes_it(bool player, float offset)
    {
        using var battle = new BattleRig();
        LoadRows();
        using var hud = new HudPieces(battle);
        var header = hud.Place<HeaderStatic>("UI/BattleHeader.prefab.yaml");
        var side = player ? header.Player! : header.Enemy!;
        var status = new FighterStatus();
        // The lowered Def uses row 403. The popup takes the word for down from the row's
        // direction, the percent sign from its value type, and writes 15 without the minus.
        status.Def.Add(-15f, 3);
        side.Status!.Show(status);
        var icon = side.Status.Icons[0];

        icon.OnPointerDown(new PointerEventData());
        Assert.True(side.StatusDetail!.GameObject.ActiveSelf);
        Assert.Equal("防御力ダウン 15%", side.StatusDetail.Detail!.Content);
        // The popup is placed relative to the pressed icon, 220 to the side that faces the middle
        // of the screen, so both sides' popups open inwards.
        Assert.Equal(icon.Transform.Position + new Vector3(offset, 0f, 0f), side.StatusDetail.Transform.Position);
        icon.OnPointerUp(new PointerEventData());
        Assert.False(side.StatusDetail.GameObject.ActiveSelf);
        // Opened a second time because lifting has just closed it; sliding off would otherwise be
        // tried on a popup that is already shut.
        icon.OnPointerDown(new PointerEventData());
        icon.OnPointerExit(new PointerEventData());
        Assert.False(side.StatusDetail.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_stun_has_no_effect_row_so_its_press_opens_no_popup()
    {
        using var battle = new BattleRig();
        using var hud = new HudPieces(battle);
        var side = hud.Place<HeaderStatic>("UI/BattleHeader.prefab.yaml").Player!;
        var status = new FighterStatus();
        status.Stun.Add(1f, 2);
        side.Status!.Show(status);

        // No rows are loaded here, and loading them would change nothing: Stun's look names no row
        // for either direction.
        side.Status.Icons[0].OnPointerDown(new PointerEventData());

        Assert.False(side.StatusDetail!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The direction word follows the row and not the sign, so -400 on a raising row still reads as
    /// up. Value type 1 adds a percent sign and 2 writes the bare number. With 0 for both,
    /// direction and number are left out, but the space after the name stays.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 30, "攻撃力アップ 30%")]
    [InlineData(2, 1, -15, "攻撃力ダウン 15%")]
    [InlineData(1, 2, -400, "攻撃力アップ 400")]
    [InlineData(0, 0, 30, "攻撃力 ")]
    public void The_popup_reads_name_direction_and_the_magnitude_as_the_row_says(int upDown, int valueType, int total, string text) =>
        Assert.Equal(text, StatusIconRules.DetailText(new SkillAbnormalStateMaster { Name = "攻撃力", UpDownType = upDown, ValueType = valueType }, total));

    /// <summary>
    /// The name of the state playing on the icon's base layer, which tells arrival, loop, blinking
    /// and ending apart.
    /// </summary>
    private static string State(StatusIcon icon) => icon.IconAnimator!.GetCurrentAnimatorStateInfo(0).Name;

    /// <summary>
    /// Adds the effect rows that the rules look up by number. The numbers have to agree with those
    /// in Looks, such as 302 for a raised Atk and 402 for a lowered one; direction 1 is up, 2 is
    /// down, and value type 1 makes the popup write a percentage.
    /// </summary>
    private static void LoadRows()
    {
        foreach (var (id, name, direction) in new[] { (302, "攻撃力", 1), (402, "攻撃力", 2), (403, "防御力", 2), (309, "精神力", 1), (412, "マーカー", 2), (303, "防御力", 1) })
        {
            SkillAbnormalStateMaster.Manager.Add(new SkillAbnormalStateMaster { SkillAbnormalID = id, Name = name, UpDownType = direction, ValueType = 1 });
        }
    }
}
