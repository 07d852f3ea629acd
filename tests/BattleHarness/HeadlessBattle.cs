using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Battle.Marker;
using Battle.Phases;
using Engine;

namespace BattleHarness;

/// <summary>
/// A single-player battle hosted headless: a bare scene with the marker and rush managers beneath it, fake
/// skeletons for every fighter, recorded music and sounds, the standard phase controller and a seeded rules source.
/// Initialised, not started.
/// </summary>
public sealed class HeadlessBattle : IDisposable
{
    public HeadlessBattle(BattleEnvironment env, int seed, IBattleInterruptStore? interrupt = null)
        : this(env, new RandomSource(seed), interrupt)
    {
    }

    public HeadlessBattle(BattleEnvironment env, RandomSource rules, IBattleInterruptStore? interrupt = null)
    {
        Env = env;
        Assets.EverySkeleton = Skeletons;
        Scene = new GameObject("BattleScene").AddComponent<TestBattleScene>();
        Markers = Child<MarkerManager>("MarkerManager");
        Rush = Child<RushManager>("RushManager");
        Hub = new BattleManager(Music, rules, Sound, interrupt);
        Hub.OnEndBattle.AddListener(() => Outcome = true);
        Hub.OnRetireBattle.AddListener(() => Outcome = false);
        Hub.Initialize(Scene, Assets, env, Controller);
        FaceEachOther(env);
    }

    public BattleEnvironment Env { get; }

    public FakeBattleAssets Assets { get; } = new();

    public FakeSkeletonData Skeletons { get; } = new();

    public FakeMusic Music { get; } = new();

    public FakeSound Sound { get; } = new();

    public PhaseController Controller { get; } = new();

    public TestBattleScene Scene { get; }

    public MarkerManager Markers { get; }

    public RushManager Rush { get; }

    public BattleManager Hub { get; }

    /// <summary>True once won, false once lost or given up; none while the battle goes on.</summary>
    public bool? Outcome { get; private set; }

    /// <summary>A player pressing every marker at its ideal moment from now on.</summary>
    public AutoTapper AutoTap() => new(Markers, Rush);

    /// <summary>Ends the battle and removes its objects from the world, so battles can follow one another in it.</summary>
    public void Dispose()
    {
        Hub.Dispose();
        foreach (var skeleton in Skeletons.Made)
        {
            skeleton.Dispose();
            GameObject.Destroy(skeleton.GameObject);
        }
        GameObject.Destroy(Scene.GameObject);
    }

    /// <summary>As the battle scene stands them: the player's fighter facing right, every round's enemy facing left.</summary>
    private static void FaceEachOther(BattleEnvironment env)
    {
        env.Player.SetDirection(isRight: true);
        foreach (var round in env.RoundData)
        {
            round.Enemy.SetDirection(isRight: false);
        }
    }

    private T Child<T>(string name)
        where T : Component, new()
    {
        var child = new GameObject(name);
        child.Transform.SetParent(Scene.Transform);
        return child.AddComponent<T>();
    }
}
