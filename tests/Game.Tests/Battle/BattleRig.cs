using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Battle.Marker;
using Battle.Phases;
using Battle.Round;
using Common;
using Engine;

namespace Game.Tests.Battle;

/// <summary>
/// A headless battle on the sample fighters: the player against one enemy per round, hosted by the harness's
/// headless battle (a bare scene with the marker and rush managers, fake skeletons and music, the single-player
/// phase controller); initialised, not started.
/// </summary>
internal sealed class BattleRig : IDisposable
{
    private readonly HeadlessWorld world = new();
    private readonly HeadlessBattle battle;

    public BattleRig(StageType stage = StageType.Normal, int rounds = 1, int enemySpeed = 49, bool interrupt = false,
        BattleType battle = BattleType.Story, Random? random = null, Action<BattleEnvironment>? prepare = null,
        IBattleInterruptStore? interrupts = null, bool showEnemy = true, IPhaseController? controller = null)
    {
        FighterTables.Load();
        Env.Stage.StageType = stage;
        Env.Stage.StageBGM = "bgm_1101_stage";
        Env.Stage.ShareData.BattleType = battle;
        Env.IsInterrupt = interrupt;
        Env.Player.SetPlayerParams(FighterTables.Player, Env);
        for (var i = 0; i < rounds; i++)
        {
            var enemy = new Fighter();
            enemy.SetEnemyParams(FighterTables.Enemy with { Spd = enemySpeed }, Env);
            Env.RoundData.Add(new RoundData { Key = $"{i + 1}", Enemy = enemy, EnemyAI = QuietMind(i == 0 || stage != StageType.Boss) });
        }
        prepare?.Invoke(Env);
        this.battle = new HeadlessBattle(Env, random is null ? new RandomSource(7) : new RandomSource(random), interrupts, controller);
        // Phases are begun here without a round start, which would show the round's enemy: its figure moves only when shown.
        if (showEnemy)
        {
            Env.Enemy?.Spine?.GameObject.SetActive(true);
        }
    }

    public FakeBattleAssets Assets => battle.Assets;

    public PlaceholderFighters Skeletons => battle.Skeletons;

    /// <summary>The animations the fighter's skeleton has started, in order.</summary>
    public IReadOnlyList<string> Played(Fighter fighter) => battle.Played(fighter);

    public FakeMusic Music => battle.Music;

    public FakeSound Sound => battle.Sound;

    public BattleEnvironment Env { get; } = new();

    public PhaseController Controller => battle.Controller;

    /// <summary>The battle's controller, whichever it is.</summary>
    public IPhaseController Phases => battle.Phases;

    public TestBattleScene Scene => battle.Scene;

    public MarkerManager Markers => battle.Markers;

    public TutorialBattle.Controller.TutorialMarkerManager LectureMarkers => battle.LectureMarkers;

    public TutorialBattle.Controller.TutorialSkillManager SkillLecture => battle.SkillLecture;

    /// <summary>A player pressing every marker, the lecture markers too, at its ideal moment from now on.</summary>
    public AutoTapper AutoTap() => battle.AutoTap();

    public RushManager Rush => battle.Rush;

    public BattleManager Hub => battle.Hub;

    public Fighter Player => Env.Player;

    public Fighter Enemy => Env.Enemy ?? throw new InvalidOperationException("No enemy is current.");

    /// <summary>An enemy mind without cards on the quiet AI.</summary>
    public static EnemyAI QuietMind(bool isCreateDeck)
    {
        var mind = new EnemyAI();
        mind.Parse(new WebAPI.BeginBattle.EnemyInfo { ai_pattern_id = CardTables.QuietAI }, isCreateDeck);
        return mind;
    }

    public void Step(int frames = 1) => world.Step(frames);

    public void StepUntil(Func<bool> condition, int limit = 6000) => world.StepUntil(condition, limit);

    public void Dispose()
    {
        battle.Dispose();
        world.Dispose();
    }
}
