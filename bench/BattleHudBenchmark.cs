using Battle.Controllers;
using BattleHarness;
using BenchmarkDotNet.Attributes;
using Common;
using Engine;
using Engine.Content;
using Engine.Hosting;
using Engine.UI;
using WebAPI;

namespace Bench;

/// <summary>
/// The CPU time of one frame of the seeded sample battle with the battle's HUD on a 1280 × 720 canvas: the header
/// with both HP bars and the status rows, the announcements and covers, and the small HUD pieces, each initialised
/// as the battle scene does.
/// </summary>
[MemoryDiagnoser]
[BenchmarkNote("one frame of the headless three-round sample battle with the header and announcements", "about 1 min")]
public class BattleHudBenchmark
{
    private const int Seed = 9;

    private static readonly string[] hudFiles =
    [
        "Battle/UI/BattleHeader.prefab.yaml",
        "Battle/UI/BattleHud.prefab.yaml",
        "Battle/UI/BattleTransitions.prefab.yaml",
    ];

    private readonly List<Prefab> templates = [];
    private HeadlessHost host = null!;
    private BeginBattle.BattleInfo info = null!;
    private HeadlessBattle? running;
    private AutoTapper? tapper;

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceConsole();
        host = GameWorld.Start(new WorldOptions { Seed = 1 });
        SampleBattle.LoadMasters();
        info = SampleBattle.Describe();
        templates.AddRange(hudFiles.Select(static file => Prefab.Load(GameFiles.Path(file))));
        StartRunning();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        StopRunning();
        templates.ForEach(static template => template.Dispose());
        host.Dispose();
    }

    /// <summary>One frame of a battle in progress; a battle that ends is followed by a new one.</summary>
    [Benchmark]
    public void Frame()
    {
        host.Step();
        if (running?.Outcome is not null)
        {
            StopRunning();
            StartRunning();
        }
    }

    private void StartRunning()
    {
        (running, tapper) = SampleBattle.Create(info, Seed);
        var canvas = GameObject.CreateUI("HudCanvas");
        canvas.AddComponent<Canvas>();
        canvas.RectTransform!.SizeDelta = new System.Numerics.Vector2(1280, 720);
        canvas.Transform.SetParent(running.Scene.Transform);
        foreach (var template in templates)
        {
            var hud = template.Instantiate(canvas.Transform);
            hud.SetActive(true);
            foreach (var component in hud.GetComponentsInChildren<BattleComponent>(includeInactive: true))
            {
                component.Initialize(running.Hub);
            }
        }
        running.Hub.Start();
    }

    private void StopRunning()
    {
        tapper?.Dispose();
        running?.Dispose();
    }
}
