using Battle.Layers;
using Battle.Phases;
using Battle.UI;
using Engine;
using Engine.Automation;

namespace App.Tests;

/// <summary>
/// The start of chapter 1's boss stage watched frame by frame, from the first frame of the battle's interface to the
/// end of the boss start: which pieces of the interface (the header, the HUD, the hand) are drawn, that is shown
/// and not fully transparent, before the start lets the interface in and after it, and when the warning shows.
/// </summary>
internal sealed class BossStartWatch
{
    private const int FrameLimit = 20000;

    /// <summary>The pieces drawn before the interface's entrance, each with its first frame.</summary>
    public Dictionary<string, int> DrawnEarly { get; } = [];

    /// <summary>The pieces drawn once the boss start has ended.</summary>
    public HashSet<string> DrawnAtEnd { get; } = [];

    public int EntranceFrame { get; private set; } = -1;

    /// <summary>The frames watched with the interface there, before its entrance.</summary>
    public int FramesBeforeEntrance { get; private set; }

    public int WarningFrame { get; private set; } = -1;

    /// <summary>
    /// Steps from the versus screen to the end of the boss start, calling <paramref name="duringWarning"/> once, when
    /// the warning has shown for <paramref name="warningFrames"/> frames.
    /// </summary>
    public static BossStartWatch Run(GameDriver driver, BattleRoad road, Action? duringWarning = null, int warningFrames = 60)
    {
        var watch = new BossStartWatch();
        BossStartPhase? start = null;
        var ended = false;
        StandInProcess.StepUntil(driver, () =>
        {
            var phase = BattleRoad.Battle?.Manager?.Phase.CurrentPhase;
            if (phase is BossStartPhase boss && start is null)
            {
                start = boss;
                boss.OnStartUIFadeIn.AddListener(() => watch.EntranceFrame = Time.FrameCount);
            }
            if (start is not null && phase != start)
            {
                watch.DrawnAtEnd.UnionWith(DrawnPieces(BattleRoad.Part<UILayer>()!.Transform));
                ended = true;
                return true;
            }
            var ui = BattleRoad.Part<UILayer>()?.Transform;
            if (watch.WarningFrame < 0 && ui?.Find("Overlay/Transitions/BossWarning") is { GameObject.ActiveInHierarchy: true })
            {
                watch.WarningFrame = Time.FrameCount;
            }
            if (watch.WarningFrame >= 0 && Time.FrameCount == watch.WarningFrame + warningFrames)
            {
                duringWarning?.Invoke();
            }
            if (watch.EntranceFrame < 0 && ui is not null)
            {
                watch.FramesBeforeEntrance++;
                foreach (var piece in DrawnPieces(ui))
                {
                    watch.DrawnEarly.TryAdd(piece, Time.FrameCount);
                }
            }
            return road.Errors.Count > 0;
        }, FrameLimit);
        Assert.True(ended, $"The boss start did not end; errors: {string.Join(" | ", road.Errors)}.");
        Assert.True(watch.EntranceFrame >= 0, "The boss start ended without letting the interface in.");
        return watch;
    }

    /// <summary>The interface's pieces drawn now: a graphic shown, with something to draw, not made fully transparent.</summary>
    private static IEnumerable<string> DrawnPieces(Transform ui)
    {
        var layout = ui.GameObject.GetComponentInChildren<UILayout>(includeInactive: true)!;
        GameObject?[] roots = [layout.GameObject, ui.Find("Overlay/Hud")?.GameObject, layout.SkillIconDirector?.GameObject];
        return roots.OfType<GameObject>()
            .SelectMany(DrawnGraphics.Under)
            .Select(static graphic => DrawnGraphics.Path(graphic.GameObject))
            .Distinct();
    }
}
