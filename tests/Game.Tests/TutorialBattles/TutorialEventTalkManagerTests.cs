using System.Globalization;
using Battle.Controllers;
using Battle.Data;
using Battle.Round;
using Common;
using Engine;
using Game.Tests.Battle;
using Game.Tests.Present;
using Game.Tests.Talk;
using Navigation;
using TutorialBattle.Controller;
using TutorialBattle.Phases;

namespace Game.Tests.TutorialBattles;

/// <summary>
/// Tutorial battle 3 headless under the real talk scene laid over it: which talk segments its phases play, how a
/// failed lecture makes the talk go back, and what a talk skipped to its end leaves. Talk n of the script waits
/// 10 + n ms, so the log tells the segments apart.
/// </summary>
public sealed class TutorialEventTalkManagerTests : TalkSceneTest
{
    private readonly BattleEnvironment env = new();
    private HeadlessBattle? battle;
    private AutoTapper? tapper;

    public TutorialEventTalkManagerTests()
    {
        Write(1, "WaitForOutside(true)\nWait(11)");
        for (var id = 2; id <= 5; id++)
        {
            Write(id, $"Wait({10 + id})");
        }
        FighterTables.Load();
        env.Stage.ShareData.BattleType = BattleType.Tutorial03;
        env.Player.SetPlayerParams(FighterTables.Player, env);
        var enemy = new Fighter();
        enemy.SetEnemyParams(FighterTables.Enemy, env);
        env.RoundData.Add(new RoundData { Key = "1", Enemy = enemy, EnemyAI = BattleRig.QuietMind(true) });
    }

    [Fact]
    public void A_failed_long_tap_lecture_takes_the_talk_back_three_segments_and_the_passed_repetition_skips_the_failure_talk()
    {
        var hub = Fight(LayOver(1, 2, 3, 4, 5));
        var lectures = new List<bool>();
        hub.Phase.OnEndPhase.AddListener(phase =>
        {
            if (phase is TutorialLongTapMarkerPhase lecture)
            {
                lectures.Add(lecture.IsSuccess);
                tapper ??= battle!.AutoTap();
            }
        });

        hub.Start();
        Driver.StepUntil(() => battle!.Outcome is not null, maxFrames: 6000);

        Assert.Equal([false, true], lectures);
        Assert.Equal([11, 12, 13, 14, 12, 13, 15], Segments());
        Assert.True(battle!.Outcome);
        Assert.DoesNotContain(Warnings, line => line.Contains("SetOutside", StringComparison.Ordinal));
    }

    [Fact]
    public void A_talk_script_that_ends_early_holds_no_phase_and_the_battle_still_ends()
    {
        var hub = Fight(LayOver(1, 2));
        tapper = battle!.AutoTap();

        hub.Start();
        Driver.StepUntil(() => battle.Outcome is not null, maxFrames: 6000);

        Assert.Equal([11, 12], Segments());
        Assert.True(battle.Outcome);
    }

    [Fact]
    public void A_talk_the_player_skips_to_its_end_leaves_a_failed_lecture_passed_rather_than_begun_afresh_untaught()
    {
        var hub = Fight(LayOver(1, 2, 3, 4, 5));
        var lectures = new List<(bool Passed, int Misses)>();
        hub.Phase.OnEndPhase.AddListener(phase =>
        {
            if (phase is TutorialLongTapMarkerPhase lecture)
            {
                lectures.Add((lecture.IsSuccess, lecture.MissCount));
            }
        });
        hub.Start();
        // The start phase's talk under way: the player skips the talk and strikes no marker at all.
        Driver.StepUntil(() => Scene is { } talk && talk.Context is { } context && !context.GetOutsideStop() && talk.TalkCount > 0, maxFrames: 600);
        Scene!.OnClickSkipButton();

        Driver.StepUntil(() => battle!.Outcome is not null, maxFrames: 6000);

        Assert.Equal([(true, TutorialLongTapMarkerPhase.MissEndCount)], lectures);
        Assert.Equal([11], Segments());
        Assert.True(battle!.Outcome);
        Assert.DoesNotContain(Warnings, line => line.Contains("SetOutside", StringComparison.Ordinal));
    }

    protected override void Release()
    {
        tapper?.Dispose();
        battle?.Dispose();
        base.Release();
    }

    /// <summary>The battle under its controller, with the talk manager laid under the talk.</summary>
    private BattleManager Fight(EventTalkSceneContext talk)
    {
        battle = new HeadlessBattle(env, new RandomSource(3), controller: new TutorialPhaseController03 { Tutorial = new Common.Tutorial.TutorialManager() });
        var holder = new GameObject("EventTalkManager");
        holder.Transform.SetParent(battle.Scene.Transform);
        var manager = holder.AddComponent<TutorialEventTalkManager>();
        Fields.Set(manager, "blackCover", new GameObject("BlackCover"));
        manager.EventTalk = talk;
        manager.Initialize(battle.Hub);
        return battle.Hub;
    }

    /// <summary>The waits the talk carried out, in order: the segments played.</summary>
    private List<int> Segments() => [.. Lines
        .Select(entry => entry.Line)
        .Where(line => line.Contains(" : Wait : [", StringComparison.Ordinal))
        .Select(line => int.Parse(line[(line.LastIndexOf('[') + 1)..^1], CultureInfo.InvariantCulture))];
}
