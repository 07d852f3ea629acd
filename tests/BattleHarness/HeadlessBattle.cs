using Battle.Controllers;
using Battle.Interface;
using Battle.Marker;
using Battle.Phases;
using Engine;
using TutorialBattle.Controller;

namespace BattleHarness;

/// <summary>
/// A battle hosted headless: a bare scene with the marker, lecture-marker, skill-lecture and rush managers beneath it, the
/// placeholder skeletons for every fighter (advanced by the headless clock as in a window), recorded music and sounds,
/// the standard phase controller (or the one given) and a seeded rules source. Initialised, not started.
/// </summary>
public sealed class HeadlessBattle : IDisposable
{
    public HeadlessBattle(IBattleEnvironment env, int seed, IBattleInterruptStore? interrupt = null)
        : this(env, new RandomSource(seed), interrupt)
    {
    }

    private readonly Dictionary<Fighter, List<string>> played = [];

    public HeadlessBattle(IBattleEnvironment env, RandomSource rules, IBattleInterruptStore? interrupt = null, IPhaseController? controller = null)
    {
        Env = env;
        Phases = controller ?? new PhaseController();
        Assets.EverySkeleton = Skeletons;
        Scene = new GameObject("BattleScene").AddComponent<TestBattleScene>();
        Markers = Child<MarkerManager>("MarkerManager");
        LectureMarkers = LectureMarkerStage.Build(Scene.Transform);
        SkillLecture = SkillLectureStage.Build(Scene.Transform);
        Rush = Child<RushManager>("RushManager");
        Hub = new BattleManager(Music, rules, Sound, interrupt);
        Hub.OnEndBattle.AddListener(() => Outcome = true);
        Hub.OnRetireBattle.AddListener(() => Outcome = false);
        Hub.Initialize(Scene, Assets, env, Phases);
        FaceEachOther(env);
        foreach (var fighter in Fighters())
        {
            if (fighter.Spine?.AnimationState is { } state && !played.ContainsKey(fighter))
            {
                var log = played[fighter] = [];
                state.Start += entry => log.Add(entry.Animation.Name);
            }
        }
    }

    public IBattleEnvironment Env { get; }

    public FakeBattleAssets Assets { get; } = new();

    public PlaceholderFighters Skeletons { get; } = new();

    public FakeMusic Music { get; } = new();

    public FakeSound Sound { get; } = new();

    /// <summary>The battle's phase controller.</summary>
    public IPhaseController Phases { get; }

    /// <summary>The standard phase controller, when the battle runs under it.</summary>
    public PhaseController Controller => Phases as PhaseController ?? throw new InvalidOperationException("The battle runs under another controller.");

    public TestBattleScene Scene { get; }

    public MarkerManager Markers { get; }

    /// <summary>The tutorial's lecture markers, served for the phases that hand them over.</summary>
    public TutorialMarkerManager LectureMarkers { get; }

    /// <summary>The tutorial's skill lectures, with the lecture icon to tap.</summary>
    public TutorialSkillManager SkillLecture { get; }

    public RushManager Rush { get; }

    public BattleManager Hub { get; }

    /// <summary>True once won, false once lost or given up; none while the battle goes on.</summary>
    public bool? Outcome { get; private set; }

    /// <summary>A player pressing every marker at its ideal moment, and the skill lecture's icon whenever it shows, from now on.</summary>
    public AutoTapper AutoTap() => new(Markers, Rush, LectureMarkers, SkillLecture.SkillIcon);

    /// <summary>Ends the battle and removes its objects from the world, so battles can follow one another in it.</summary>
    public void Dispose()
    {
        var figures = Fighters().Select(fighter => fighter.Spine).OfType<Component>().Distinct().ToList();
        Hub.Dispose();
        foreach (var figure in figures)
        {
            GameObject.Destroy(figure.GameObject);
        }
        GameObject.Destroy(Scene.GameObject);
    }

    /// <summary>The names of the animations the fighter's skeleton has started, in order (each with its first update).</summary>
    public IReadOnlyList<string> Played(Fighter fighter) => played.TryGetValue(fighter, out var log) ? log : [];

    private IEnumerable<Fighter> Fighters() => Env.RoundData.Select(round => round.Enemy).Prepend(Env.Player);

    /// <summary>As the battle scene stands them: the player's fighter facing right, every round's enemy facing left.</summary>
    private static void FaceEachOther(IBattleEnvironment env)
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
