/*
 * Checks the arithmetic of FighterParams on bare instances, without a battle or character rows.
 * Each test sets the base values it needs, adds status effects as an amount and a number of turns,
 * and compares the result with a figure worked out by hand. Only the mind-influence test needs a
 * table, for its battle settings.
 */
using Battle.Data;
using R3;

namespace Game.Tests.Battle;

/// <summary>A fighter's effective stats, gauge steps, mind-influence rate and slip damage.</summary>
public sealed class FighterParamsTests : WorldTest
{
    /// <summary>
    /// The attack is base × (100 + status) ÷ 100, so +30 gives 200 × 1.3 = 260. A total of −500
    /// gives the same 2 as −99: the sum stops at −99 and leaves one percent of the base.
    /// </summary>
    [Theory]
    [InlineData(300f, 800f)]
    [InlineData(-99f, 2f)]
    [InlineData(30f, 260f)]
    [InlineData(-500f, 2f)]
    public void Attack_is_scaled_by_the_clamped_status_total(float status, float expected)
    {
        using var fighter = new FighterParams { BaseAtk = 200, BaseDef = 200 };
        fighter.Status.Atk.Add(status, 3);

        Assert.Equal((expected, 200f), (fighter.GetAtk(), fighter.GetDef()));
    }

    /// <summary>
    /// The threshold is 0.3 × 1000 = 300 HP and includes its own value, so 300 already gives the
    /// low-HP step and 301 does not.
    /// </summary>
    [Theory]
    [InlineData(300f, 7)]
    [InlineData(301f, 5)]
    public void The_hit_gauge_step_turns_to_its_low_HP_value_at_the_threshold(float hp, int expected)
    {
        using var fighter = new FighterParams { BaseHP = 1000, BaseSPStep = 5, BaseSPStepDying = 7, CommonDamageSkillGaugeRemainderHP = 0.3f };
        fighter.CurrentHP.MaxValue = 1000;
        fighter.CurrentHP.Value = hp;

        Assert.Equal(expected, fighter.GetSPStep());
    }

    [Theory]
    // HP, rank threshold, auto status: (auto step + rank bonus) × (status + 100) / 100
    [InlineData(1000f, 1, 0f, 14f)]
    [InlineData(1000f, 0, 0f, 10f)]
    [InlineData(0f, 0, 0f, 24f)]
    [InlineData(200f, 0, 50f, 30f)]
    public void The_automatic_step_adds_the_rank_bonus_under_its_integer_threshold_and_the_status(float hp, int rankThreshold, float status, float expected)
    {
        // Low HP begins at 0.25 × 1000 = 250. The rank threshold is a whole fraction of base HP: 1
        // grants the bonus up to full HP, 0 only at zero HP. So HP 0 gives 20 + 4 = 24, and HP 200
        // with +50 status gives 20 × 1.5 = 30 without the bonus.
        using var fighter = new FighterParams
        {
            BaseHP = 1000, BaseSPStepAuto = 10, BaseSPStepAutoDying = 20, CommonAutoSkillGaugeRemainderHP = 0.25f,
            RankSkillGaugeRemainderHP = rankThreshold, RankSkillGaugeUpValue = 4,
        };
        fighter.CurrentHP.MaxValue = 1000;
        fighter.CurrentHP.Value = hp;
        fighter.Status.SPStepAuto.Add(status, 1);

        Assert.Equal(expected, fighter.GetSPStepAuto());
    }

    [Theory]
    // own mind, opponent's mind, own mind status, bounds low and high (percent): the rate
    [InlineData(100f, 120f, 0f, 0f, 100f, 0f)]
    [InlineData(120f, 100f, 0f, 0f, 100f, 0.14090909f)] // (5 + 1 × 20 × (1 / 220 / 0.01)) / 100
    [InlineData(120f, 100f, 0f, 0f, 10f, 0.1f)]
    [InlineData(100f, 100f, 0f, 10f, 100f, 0.1f)]
    [InlineData(100f, 100f, 0f, 0f, 100f, 0.05f)]
    [InlineData(0f, 0f, 0f, 0f, 100f, 0.05f)]
    [InlineData(100f, 120f, 30f, 0f, 100f, 0.09f)] // mind 130 under +30 %: (5 + 1 × 10 × (1 / 250 / 0.01)) / 100
    public void The_mind_influence_rate_grows_with_the_lead_in_mind_within_its_bounds(float mind, float opponent, float status, float low, float high, float expected)
    {
        // The table has to be loaded before BattleSettings is constructed below. The bounds are
        // written in the invariant culture so that a decimal comma cannot get into them.
        BattleSettingsTable.Load(("MindInfluenceDenominatorRate", "0.01"), ("MindInfluenceMathPowRate", "1"), ("MindInfluenceGetaRate", "5"),
            ("MindInfluenceMinRate", low.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("MindInfluenceMaxRate", high.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("MindInfluenceMagnificationRate", "1"));
        // The rate starts at 0.5, which no row expects, so a call that left it unchanged would
        // fail.
        using var fighter = new FighterParams { BaseMnd = (int)mind, MindInfluenceRate = 0.5f };
        fighter.Status.Mnd.Add(status, 1);

        fighter.SetMindInfluenceRate(new BattleSettings(), opponent);

        Assert.Equal(expected, fighter.MindInfluenceRate, 6);
        // Guards the row where both minds are 0: the formula divides by their sum, yet the result
        // must be the plain 5 percent.
        Assert.True(float.IsFinite(fighter.MindInfluenceRate));
    }

    [Theory]
    [InlineData(30f, -50f, 1f, 1)]
    [InlineData(100f, -50f, 50f, 1)]
    [InlineData(0f, -50f, 0f, 0)]
    [InlineData(100f, 0f, 100f, 1)]
    public void Slip_damage_never_puts_a_fighter_down_and_skips_one_already_down(float hp, float slip, float expected, int raised)
    {
        using var fighter = new FighterParams { BaseHP = 100 };
        fighter.CurrentHP.MaxValue = 100;
        fighter.CurrentHP.Value = hp;
        fighter.Status.SlipDamage.Add(slip, 2);
        var seen = new List<float>();
        // Subscribing delivers the current HP at once, which is why the check below skips the
        // first value seen. The rest must never contain 0, since even a passing zero could be
        // taken for a defeat.
        using var subscription = fighter.CurrentHP.Subscribe(seen.Add);
        var events = 0;
        fighter.OnSlipDamaged.AddListener(() => events++);

        // HP 30 with −50 stops at 1 rather than 0. A fighter already at 0 gets no event, while a
        // slip of 0 still raises one.
        fighter.DecreaseSlipDamage();

        Assert.Equal((expected, raised), (fighter.CurrentHP.Value, events));
        Assert.DoesNotContain(0f, seen.Skip(1));
    }
}
