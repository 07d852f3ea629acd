extern alias StandInAssembly;

using System.Collections;
using Battle;
using Battle.Data;
using BattleHarness;
using Boot;
using Common;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Automation;
using EventTalk;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using Orvik.SceneManagement;
using StandInAssembly::StandIn.Players;
using TutorialBattle;
using WebAPI;

namespace App.Tests;

/// <summary>
/// A tutorial battle on the first tutorial stage, against the stand-in, by default battle 3 as the fighter screen
/// starts it: a player signed in with the tutorial done up to the given step (by default the fighter screen's
/// level-up, steps 1 to 28), the stage begun on the server and the versus screen opened. It taps the talk on
/// wherever it waits for a tap and records the errors and the talk segments the battle's phases played.
/// </summary>
internal sealed class TutorialBattleRoad : IDisposable
{
    public const int TutorialStage = 30000001;

    /// <summary>The second tutorial stage, battle 2's.</summary>
    public const int TutorialStage2 = 30000002;

    private readonly GameDriver driver;

    public TutorialBattleRoad(GameDriver driver, StandInProcess standIn, bool isInterrupt, BattleType type = BattleType.Tutorial03, int stepsDone = 28, int stage = TutorialStage)
    {
        this.driver = driver;
        StandInProcess.StepUntil(driver, () => GameObject.Find(CommonModule.SceneName) is not null, maxFrames: 600);
        PlayerId = WindowPlayer.SignIn(driver, standIn);
        var steps = new string('1', stepsDone).PadRight(45, '0');
        standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
            PlayerDatabase.Execute(connection, "UPDATE player_state SET tutorial_status = $s WHERE player_id = $p", ("$s", steps), ("$p", PlayerId)));
        WindowPlayer.StorePlayer(driver, PlayerId);
        GameStartup.StartSound();
        SceneErrors.Listen(Errors);
        Log.Written += (level, line) => LastProblem = level >= LogLevel.Error ? line : LastProblem;
        NextBattleRules.Source = new RandomSource(5);
        CommonModule.I.StartCoroutine(Start(type, isInterrupt, stage));
    }

    public int PlayerId { get; }

    public List<Exception> Errors { get; } = [];

    /// <summary>The last error the log was given, for a failure's message.</summary>
    public static string? LastProblem { get; private set; }

    public static TutorialBattleScene? Battle => GameObject.FindObjectOfType<TutorialBattleScene>();

    public static EventTalkScene? Talk => TalkTapper.Talk;

    /// <summary>A tap on the talk's backdrop whenever it waits for one, every few frames.</summary>
    public static void TapTalk() => TalkTapper.TapTalk();

    /// <summary>Where the battle and its talk stand, for a failure's message.</summary>
    public static string State()
    {
        var talk = Talk;
        var context = talk?.Context;
        var command = context?.TalkDataList is { } list && talk!.TalkCount >= 0 && talk.TalkCount < list.Count ? list[talk.TalkCount].Command.ToString() : "none";
        var lecture = Battle?.Manager?.Phase.CurrentPhase is TutorialBattle.Phases.MarkerLecturePhase shown
            ? $" (demonstrations {shown.DemoCount}, strong {shown.SuccessCount}, weak {shown.MissCount}, markers {string.Join(" ", GameObject.FindObjectOfType<TutorialBattle.Controller.TutorialMarkerManager>()?.Markers.Select(m => $"{m.GetType().Name}/{m.Elapsed:0.00}/{m.GameObject.ActiveInHierarchy}/{m.IsDestroyed}") ?? [])})"
            : string.Empty;
        if (Battle?.Manager?.Phase.CurrentPhase is TutorialBattle.Phases.TutorialSkillPhase skill)
        {
            var icon = GameObject.FindObjectOfType<TutorialBattle.UI.TutorialSkillIcon>();
            var windows = Battle.GameObject.GetComponentsInChildren<TutorialDescriptionWindow>(includeInactive: true).Select(w => $"{w.Transform.Path}/{w.GameObject.ActiveInHierarchy}");
            lecture = $" (lecture {skill.Lecture}, SP {Battle.Manager.Env.Player.Params.SP.Value}, icon shown {icon is not null}, windows {string.Join(",", windows)}, counter {skill.CounterCalcData.Skill?.Index}, motion {skill.Receiver.Motion?.IsBaseMotion.CurrentValue})";
        }
        return $"time scale {Time.TimeScale}, phase {Battle?.Manager?.Phase.CurrentPhase?.GetType().Name}{lecture}, talk at {talk?.TalkCount} ({command}), waiting {talk?.Waiting}, stopped {context?.GetOutsideStop()}, ended {context?.IsEnd}, load error {context?.IsLoadError}, last logged error: {LastProblem}.";
    }

    /// <summary>Steps, tapping the talk on, until the condition holds or an error is raised.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames) =>
        StandInProcess.StepUntil(driver, () =>
        {
            TapTalk();
            return condition() || Errors.Count > 0;
        }, maxFrames);

    public void Dispose() => SceneController.OnError.RemoveListener(Errors.Add);

    /// <summary>The battle begun on the server, then straight to the versus screen, as the fighter screen starts battle 3.</summary>
    private static IEnumerator Start(BattleType type, bool isInterrupt, int stage)
    {
        var player = PlayerData.Manager.Get()!;
        var call = new BeginBattle
        {
            Request = { player_id = player.PlayerID, stage_id = stage, character_id = player.SelectedCharacterID, deck_id = 1, stage_mst_type = 1 },
        };
        yield return call.Call();
        if (call.Error is { } error || call.Response?.battle_info is not { } info)
        {
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException("begin_battle answered without battle_info."));
            yield break;
        }
        var versus = new TutorialBattleLoadSceneContext();
        versus.Initialize(info, new ShareStageData { BattleType = type, EnemyName = "Mob_001" }, isInterrupt);
        SceneController.ChangeScene(TutorialBattleLoadSceneContext.SceneName, versus);
    }
}
