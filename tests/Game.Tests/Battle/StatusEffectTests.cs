/*
 * Checks how timed status entries add up, expire and announce themselves, first on a single
 * StatusDataManager and then on a FighterStatus that holds one manager per kind. The tests add a
 * value with a turn count, advance with NextTurn or NextTurnAll, and compare totals, icon states
 * and raised events. Listeners are attached before the calls they count, since an event raised
 * earlier would be missed. Each test builds its own objects, so no state passes between them.
 */
using Battle.Controllers;
using Common.Data;

namespace Game.Tests.Battle;

/// <summary>One kind's entries, totals, icon states and events, and a fighter's twelve kinds together.</summary>
public class StatusEffectTests
{
    /// <summary>
    /// Each total is clamped from its own raw sum, not built from the clamped parts. For Spd, 250 +
    /// 100 - 80 = 270 stays 270, while the buffs alone, 350, are cut to 300; 300 - 80 would give
    /// 220. SlipDamage keeps -700 and 700, beyond both limits.
    /// </summary>
    public static TheoryData<StatusType, float[], float, float, float> Totals => new()
    {
        // kind, values, total, buff total, debuff total
        { StatusType.Atk, [200, 150], 300, 300, 0 },
        { StatusType.Def, [-80, -50], -99, 0, -99 },
        { StatusType.SlipDamage, [-400, -300], -700, 0, -700 },
        { StatusType.SlipDamage, [500, 200], 700, 700, 0 },
        { StatusType.Spd, [250, 100, -80], 270, 300, -80 },
        { StatusType.Marker, [-1, -1, 1], -1, 1, -2 },
    };

    [Theory]
    [MemberData(nameof(Totals))]
    public void Totals_are_clamped_to_minus_99_and_300_except_slip_damage(StatusType type, float[] values, float total, float buffs, float debuffs)
    {
        var manager = new StatusDataManager(type, isMindInfluence: false);
        foreach (var value in values)
        {
            manager.Add(value, 2);
        }

        Assert.Equal((total, buffs, debuffs), (manager.GetTotalValue(), manager.GetBuffTotalValue(), manager.GetDebuffTotalValue()));
    }

    /// <summary>
    /// Seven states are expected because two adds and five turn ends each raise OnChange once.
    /// Blank appears as soon as one entry is down to 1 turn, even if another has more left.
    /// </summary>
    [Fact]
    public void The_icon_goes_on_then_loops_warns_on_its_last_turn_and_goes_off()
    {
        var manager = new StatusDataManager(StatusType.Atk, isMindInfluence: true);
        var states = new List<StatusIconAnimationType>();
        manager.OnChange.AddListener(() => states.Add(manager.AnimationType));

        manager.Add(30, 2);
        manager.Add(30, 4);
        manager.NextTurn();
        manager.NextTurn();
        manager.NextTurn();
        manager.NextTurn();
        // No entry is left by now: the second one, added with 4 turns, ran out in the call before
        // and gave Off. This further turn end moves the icon from Off to None.
        manager.NextTurn();

        Assert.Equal(
            [
                StatusIconAnimationType.On, StatusIconAnimationType.On,
                StatusIconAnimationType.Blank, // 1 and 3 turns left
                StatusIconAnimationType.On, // the first entry went, one remains with 2
                StatusIconAnimationType.Blank,
                StatusIconAnimationType.Off,
                StatusIconAnimationType.None,
            ],
            states);
    }

    [Fact]
    public void Stacked_entries_expire_one_by_one_at_their_own_turn_ends()
    {
        var manager = new StatusDataManager(StatusType.Atk, isMindInfluence: true);
        manager.Add(30, 2);
        manager.Add(30, 3);
        // An entry added with 0 turns still counts until the next turn end, so the first total is
        // 30 + 30 + 10 = 70 and the 10 drops out at the first NextTurn.
        manager.Add(10, 0);
        var totals = new List<float> { manager.GetTotalValue() };

        for (var turn = 0; turn < 3; turn++)
        {
            manager.NextTurn();
            totals.Add(manager.GetTotalValue());
        }

        Assert.Equal([70f, 60f, 30f, 0f], totals);
        // Loop needs a turn end at which no entry expires or reaches its last turn, which the
        // entries above don't offer, so a separate manager supplies it.
        Assert.Equal(StatusIconAnimationType.Loop, LoopState());
    }

    /// <summary>
    /// For Stun and CostOpen the kind decides and the sign is ignored: Stun with 5 is a debuff,
    /// CostOpen with -5 a buff. For Atk the sign decides, and 0 raises neither event and counts as
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(StatusType.Stun, 0, false, true)]
    [InlineData(StatusType.CostOpen, 0, true, false)]
    [InlineData(StatusType.CostOpen, -5, true, false)]
    [InlineData(StatusType.Atk, 0, false, false)]
    [InlineData(StatusType.Atk, 10, true, false)]
    [InlineData(StatusType.Atk, -10, false, true)]
    [InlineData(StatusType.Stun, 5, false, true)]
    public void Stun_is_always_a_debuff_and_a_shown_cost_always_a_buff(StatusType type, float value, bool buff, bool debuff)
    {
        var manager = new StatusDataManager(type, isMindInfluence: false);
        // Both lambdas capture this one tuple variable, so their increments show up in the
        // comparison below.
        var raised = (Buff: 0, Debuff: 0);
        manager.OnAddBuff.AddListener(() => raised.Buff++);
        manager.OnAddDebuff.AddListener(() => raised.Debuff++);

        manager.Add(value, 1);

        Assert.Equal((buff ? 1 : 0, debuff ? 1 : 0), raised);
        Assert.Equal((buff, debuff), (manager.IsBuffActive(), manager.IsDebuffActive()));
    }

    [Fact]
    public void Healing_removes_values_of_0_or_less_and_vanishing_never_touches_a_stun()
    {
        var status = new FighterStatus();
        status.Atk.Add(0, 3);
        status.Atk.Add(20, 3);
        status.Def.Add(-20, 3);
        status.Stun.Add(5, 1);
        var stunChanges = 0;
        status.Stun.OnChange.AddListener(() => stunChanges++);
        var events = new List<string>();
        status.OnHealDebuff.AddListener(() => events.Add("heal"));
        status.OnVanishBuff.AddListener(() => events.Add("vanish"));

        // Only the 20 is taken from Atk. The entry of 0 stays, which is why one entry remains with
        // a total of 0, and Stun keeps its entry although its value of 5 is positive.
        status.VanishBuffAll();
        Assert.Equal((1, 0f, 1), (status.Atk.Datas.Count, status.Atk.GetTotalValue(), status.Stun.Datas.Count));
        Assert.Equal(0, stunChanges);

        // Healing takes what vanishing left: the 0 in Atk, the -20 in Def and the stun. Each of
        // the two calls raises its own event once, however many entries it removes.
        status.HealDebuffAll();
        Assert.Equal((false, false, false), (status.Atk.IsActive, status.Def.IsActive, status.Stun.IsActive));
        Assert.Equal(["vanish", "heal"], events);
        Assert.Equal(1, stunChanges);
        Assert.False(status.Def.IsBeforeUP);
    }

    /// <summary>
    /// Without entries both bounds are -1. With entries the greatest is at least 0, so turns of -1
    /// and -3 give 0 and not -1, while the least follows the entries down to -3.
    /// </summary>
    [Fact]
    public void Turn_bounds_are_minus_1_without_entries_and_the_greatest_counts_from_0()
    {
        var manager = new StatusDataManager(StatusType.Spd, isMindInfluence: true);
        Assert.Equal((-1, -1), (manager.GetMinTurn(), manager.GetMaxTurn()));

        manager.Add(new(10, -1));
        manager.Add(new(10, -3));

        Assert.Equal((-3, 0), (manager.GetMinTurn(), manager.GetMaxTurn()));
    }

    [Fact]
    public void A_fighter_keeps_twelve_kinds_in_order_and_lists_its_entries_for_a_snapshot()
    {
        var status = new FighterStatus();
        status.Stun.Add(0, 1);
        status.Atk.Add(30, 2);
        status.Atk.Add(-10, 3);
        var changes = 0;
        status.OnChangeStatus.AddListener(() => changes++);

        // ToList copies the values now. A lazy query would run only at the assertion, after
        // NextTurnAll has already lowered the turn counts.
        var saved = status.GetInterruptStatusDatas().Select(entry => (entry.Type, entry.Data.Value, entry.Data.RemainderTurn)).ToList();
        var restored = new FighterStatus();
        foreach (var (type, value, turns) in saved)
        {
            // Adding the entries back in listed order rebuilds the same snapshot, as entries come
            // out by kind and, within a kind, in the order they were added.
            restored.Get(type).Add(value, turns);
        }
        status.NextTurnAll();

        Assert.Equal([(StatusType.Atk, 30f, 2), (StatusType.Atk, -10f, 3), (StatusType.Stun, 0f, 1)], saved);
        Assert.Equal(saved, restored.GetInterruptStatusDatas().Select(entry => (entry.Type, entry.Data.Value, entry.Data.RemainderTurn)));
        // NextTurnAll reports one change for each of the twelve kinds, including the ten without
        // entries.
        Assert.Equal(12, changes);
        // Stun's sole entry ran out in that turn end, yet the kind is still listed as active while
        // its icon is at Off.
        Assert.Equal([StatusType.Atk, StatusType.Stun], status.GetActiveList().Select(manager => manager.Type));
        Assert.Equal(StatusIconAnimationType.Off, status.Stun.AnimationType);
        Assert.Equal(
            [true, true, true, true, true, false, false, false, true, false, true, false],
            Enumerable.Range(1, 12).Select(kind => status.Get((StatusType)kind).IsMindInfluence));
        Assert.Throws<ArgumentOutOfRangeException>(() => status.Get(StatusType.None));
    }

    [Fact]
    public void Disposing_a_fighters_effects_clears_them_with_their_events_and_then_drops_every_listener()
    {
        var status = new FighterStatus();
        status.Atk.Add(30, 2);
        var changes = 0;
        status.OnChangeStatus.AddListener(() => changes++);

        status.Dispose();
        // Added after Dispose to show that the listener is gone: the count stays at the 12 changes
        // raised by clearing the kinds.
        status.Atk.Add(10, 1);

        Assert.Equal(12, changes);
        Assert.Equal(0, status.Atk.OnChange.ListenerCount);
    }

    /// <summary>
    /// Starts with 3 turns, so one turn end leaves 2, which is above the last turn that would give
    /// Blank.
    /// </summary>
    private static StatusIconAnimationType LoopState()
    {
        var manager = new StatusDataManager(StatusType.Atk, isMindInfluence: true);
        manager.Add(30, 3);
        manager.NextTurn();
        return manager.AnimationType;
    }
}
