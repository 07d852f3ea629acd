/*
 * Places the battle header prefab in headless battles and reads back what its components show. A
 * test builds a BattleRig, wraps it in a HudPieces and calls Place, which initialises the copy
 * against the battle's hub. Whatever a rule depends on, such as stage, battle type, cards or
 * pictures, is therefore set up in the rig before that. The test then drives the header through
 * SetRound, SetHP, the end of a phase or a skill phase's events, and steps frames where a gauge
 * moves over time.
 */
using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Round;
using Battle.UI;
using Common;
using Common.Data;
using Engine;
using Engine.Drawing;
using Game.Tests.Battle;
using WebAPI;
using static Game.Tests.Battle.SkillCards;

namespace Game.Tests.BattleScene.Header;

/// <summary>The header file in headless battles: identities, the enemy's card overlay, the HP hook-ups and the cut-ins.</summary>
public sealed class BattleHeaderTests
{
    [Fact]
    public void An_enemy_without_cards_gets_the_overlay_over_its_gauge_and_the_next_round_s_enemy_decides_anew()
    {
        // Rounds 0 and 2 get cards and round 1 keeps none, which gives the expected false, true,
        // false.
        using var battle = new BattleRig(rounds: 3, prepare: env => Arm(env, 0, 2));
        using var hud = new HudPieces(battle);
        var header = hud.Place<HeaderStatic>("UI/BattleHeader.prefab.yaml");
        var seen = new List<bool>();

        // One header goes through all three rounds, so the last false proves that the overlay is
        // taken off again and not merely put on.
        for (var round = 0; round < 3; round++)
        {
            battle.Hub.Round.SetRound(round);
            seen.Add(header.SkillDisableGauge!.ActiveSelf);
        }

        Assert.Equal([false, true, false], seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_enemy_without_a_name_picture_hides_its_name_and_keeps_its_icon_and_title(bool named)
    {
        using var battle = new BattleRig();
        var icon = Texture.Solid(4, 4, Color.White);
        battle.Assets.Loaded[battle.Enemy.IconAssetPath] = icon;
        // Just the name picture differs between the two rows. The icon is loaded in both, so a
        // hidden name can't come from a missing enemy altogether.
        if (named)
        {
            battle.Assets.Loaded[battle.Enemy.NameAssetPath] = Texture.Solid(8, 2, Color.White);
        }
        using var hud = new HudPieces(battle);
        var identity = hud.Place<HeaderDynamic>("UI/BattleHeader.prefab.yaml");

        battle.Hub.Round.SetRound(0);

        Assert.Equal(named, identity.Enemy!.CharacterName!.GameObject.ActiveSelf);
        Assert.Same(icon, identity.Enemy.CharacterIcon!.Texture);
        Assert.True(identity.Player!.CharacterName!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_boss_stage_binds_every_round_s_gauge_at_the_first_hook_up_and_later_rounds_only_move_the_trail()
    {
        using var battle = new BattleRig(stage: StageType.Boss, rounds: 3);
        using var hud = new HudPieces(battle);
        var header = hud.Place<HeaderStatic>("UI/BattleHeader.prefab.yaml");
        var enemies = battle.Env.RoundData.Select(static round => round.Enemy.Params).ToList();
        // The shares are set before the hook-up because binding reads them: gauges 0 and 2 must
        // rise to 0.5 and 0.25, while the untouched enemy 1 fills to 1.
        enemies[0].CurrentHP.Value = enemies[0].BaseHP * 0.5f;
        enemies[2].CurrentHP.Value = enemies[2].BaseHP * 0.25f;

        header.SetHP();
        // A gauge rises for one second after binding, which is 60 frames; the extra frame makes
        // sure it has arrived.
        battle.Step(61);
        Assert.Equal([0.5f, 1f, 0.25f], header.EnemyHPGauge!.HPGaugeList.Select(static gauge => MathF.Round(gauge.MainGauge!.FillAmount, 4)));
        Assert.Same(header.EnemyHPGauge.HPGaugeList[0], header.EnemyHPGauge.ActiveGauge);

        battle.Hub.Round.SetRound(1);
        header.SetHP();
        // Round 1's enemy loses half its HP after the second hook-up. The red fill can reach 0.5
        // only if its gauge is still bound and the phase's end starts the trail on the gauge that
        // is now active.
        enemies[1].CurrentHP.Value = enemies[1].BaseHP * 0.5f;
        header.OnEndPhase(new HeldAttack());
        battle.Step(61);

        Assert.Same(header.EnemyHPGauge.HPGaugeList[1], header.EnemyHPGauge.ActiveGauge);
        Assert.Equal(0.5f, header.EnemyHPGauge.HPGaugeList[1].RedGauge!.FillAmount, 4);
    }

    [Fact]
    public void On_a_normal_stage_each_hook_up_binds_the_one_gauge_to_the_round_s_enemy_alone()
    {
        using var battle = new BattleRig(rounds: 2);
        using var hud = new HudPieces(battle);
        var header = hud.Place<HeaderStatic>("UI/BattleHeader.prefab.yaml");
        var first = battle.Env.RoundData[0].Enemy.Params;
        header.SetHP();
        battle.Step(61);

        battle.Hub.Round.SetRound(1);
        header.SetHP();
        battle.Step(61);
        // The first enemy drops to a tenth after the gauge has moved on to the second. A binding
        // left over from round 0 would pull the fill away from 1.
        first.CurrentHP.Value = first.BaseHP * 0.1f;
        battle.Step(2);

        Assert.Empty(header.EnemyHPGauge!.HPGaugeList);
        Assert.Equal(1f, header.EnemyHPGauge.ActiveGauge!.MainGauge!.FillAmount, 4);
        Assert.Equal(1f, header.PlayerHPGauge!.MainGauge!.FillAmount, 4);
    }

    [Fact]
    public void A_cut_in_hides_the_header_without_holding_it_and_the_end_of_the_cut_ins_shows_it_again()
    {
        using var battle = new BattleRig();
        using var hud = new HudPieces(battle);
        var header = hud.Place<global::Battle.UI.Header>("UI/BattleHeader.prefab.yaml");
        var phase = new HeldSkill(playerFirst: true, opening: null);
        // The observer is called directly to hook the header onto the phase. The held phase
        // doesn't run its own course, so the test starts the task and raises the event.
        header.SkillPhaseObserver(phase);

        IEnumerator wait = phase.CutinTask.Start();
        // Read before OnEndCutin, which shows the header again and would wipe out the evidence.
        var hidden = !header.GameObject.ActiveSelf;
        phase.OnEndCutin.Invoke();

        // A finished routine on the first MoveNext means the header added nothing for the cut-in
        // to wait on.
        Assert.False(wait.MoveNext());
        Assert.True(hidden);
        Assert.True(header.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(BattleType.Tutorial01, false)]
    [InlineData(BattleType.Tutorial03, false)]
    [InlineData(BattleType.Tutorial04, false)]
    [InlineData(BattleType.Story, true)]
    public void The_tutorials_fought_without_cards_hide_the_skill_part_of_the_header(BattleType type, bool shown)
    {
        using var battle = new BattleRig(battle: type);
        using var hud = new HudPieces(battle);

        // No round is set here, so the skill part has to be decided while the header initialises.
        var header = hud.Place<HeaderStatic>("UI/BattleHeader.prefab.yaml");

        Assert.Equal(shown, header.SkillRelation!.ActiveSelf);
    }

    /// <summary>Gives the enemies of the given rounds a hand of two cards.</summary>
    private static void Arm(BattleEnvironment env, params int[] rounds)
    {
        foreach (var round in rounds)
        {
            var mind = new EnemyAI();
            mind.Parse(new BeginBattle.EnemyInfo
            {
                ai_pattern_id = CardTables.QuietAI,
                skill_info = new BeginBattle.SkillInfo
                {
                    skill_id_1 = Wire(801, 2, SkillAttributeType.Red, SkillBlowType.Normal, Damage),
                    skill_id_2 = Wire(802, 3, SkillAttributeType.Blue, SkillBlowType.Normal, Damage),
                },
            }, isCreateDeck: true);
            // The round's entry is replaced as a whole, with Key and Enemy carried over so that
            // the cards are the one thing that changes.
            env.RoundData[round] = new RoundData { Key = env.RoundData[round].Key, Enemy = env.RoundData[round].Enemy, EnemyAI = mind };
        }
    }
}
