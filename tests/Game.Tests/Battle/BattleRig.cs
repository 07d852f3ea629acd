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
/// A headless battle on the sample fighters: the player against one enemy per round, a bare scene, fake skeletons
/// and music, and the single-player phase controller; initialised, not started.
/// </summary>
internal sealed class BattleRig : IDisposable
{
    private readonly HeadlessWorld world = new();

    public BattleRig(StageType stage = StageType.Normal, int rounds = 1, int enemySpeed = 49, bool interrupt = false,
        BattleType battle = BattleType.Story, Random? random = null, Action<BattleEnvironment>? prepare = null,
        IBattleInterruptStore? interrupts = null)
    {
        FighterTables.Load();
        Skeletons = Assets.AddSkeletons("Chara1001", "Chara1002", "Chara1001_2P", "Chara1002_2P");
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
        Scene = new GameObject("BattleScene").AddComponent<TestBattleScene>();
        Markers = Child<MarkerManager>("MarkerManager");
        Rush = Child<RushManager>("RushManager");
        Hub = new BattleManager(Music, random is null ? new RandomSource(7) : new RandomSource(random), Sound, interrupts);
        Hub.Initialize(Scene, Assets, Env, Controller);
    }

    public FakeBattleAssets Assets { get; } = new();

    public FakeSkeletonData Skeletons { get; }

    public FakeMusic Music { get; } = new();

    public FakeSound Sound { get; } = new();

    public BattleEnvironment Env { get; } = new();

    public PhaseController Controller { get; } = new();

    public TestBattleScene Scene { get; }

    public MarkerManager Markers { get; }

    public RushManager Rush { get; }

    public BattleManager Hub { get; }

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

    private T Child<T>(string name)
        where T : Component, new()
    {
        var child = new GameObject(name);
        child.Transform.SetParent(Scene.Transform);
        return child.AddComponent<T>();
    }

    public void Dispose()
    {
        Hub.Dispose();
        world.Dispose();
    }
}
