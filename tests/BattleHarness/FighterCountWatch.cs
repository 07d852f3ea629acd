using System.Globalization;
using Battle.Controllers;
using Battle.Stage;
using Engine;

namespace BattleHarness;

/// <summary>
/// Kept across scene changes, it samples every battle that runs, every few frames, at the start of a frame (where
/// the last one was drawn): how often each fighter is drawn (<see cref="FighterViews"/>) and, in the field view and
/// the finishing shot, where the figures stand (<see cref="FighterFrames"/>). It tallies the counts per battle and
/// keeps the faults.
/// </summary>
public sealed class FighterCountWatch : Component
{
    private const int Every = 6;

    private readonly List<string> faults = [];
    private readonly List<(string Battle, Dictionary<(int Player, int Enemy), int> Counts)> battles = [];
    private BattleManager? current;

    public IReadOnlyList<string> Faults => faults;

    /// <summary>Each battle sampled, in order, with how many sampled frames drew the player and the enemy how often.</summary>
    public IReadOnlyList<(string Battle, Dictionary<(int Player, int Enemy), int> Counts)> Battles => battles;

    /// <summary>One line a battle: "Story: 1+1 ×240, 0+1 ×12".</summary>
    public string Summary => string.Join("\n", battles.Select(static b =>
        $"{b.Battle}: " + string.Join(", ", b.Counts.OrderByDescending(static c => c.Value).Select(static c => string.Create(CultureInfo.InvariantCulture, $"{c.Key.Player}+{c.Key.Enemy} ×{c.Value}")))));

    public static FighterCountWatch Begin()
    {
        var holder = new GameObject(nameof(FighterCountWatch));
        GameObject.DontDestroyOnLoad(holder);
        return holder.AddComponent<FighterCountWatch>();
    }

    protected override void Update()
    {
        if (RunningBattle.Find() is not ({ } manager, { } rig))
        {
            current = null;
            return;
        }
        if (manager != current)
        {
            current = manager;
            battles.Add(($"{battles.Count + 1}. {manager.Env.Stage.ShareData.BattleType}", []));
        }
        if (Time.FrameCount % Every != 0)
        {
            return;
        }
        var counts = battles[^1].Counts;
        var count = FighterViews.Count(manager);
        counts[count] = counts.GetValueOrDefault(count) + 1;
        // The shots that hold both figures whole are judged in every sample; the close-ups glide after a moving
        // figure and are judged at their moments, in the window's shots.
        var held = rig.CurrentMode is QuartetCamera.Mode.FieldView or QuartetCamera.Mode.Finish;
        foreach (var fault in FighterViews.Faults(manager, rig).Concat(held ? FighterFrames.Faults(manager, rig) : []))
        {
            faults.Add($"{battles[^1].Battle}, frame {Time.FrameCount}, {rig.CurrentMode}{(rig.IsSplit ? " split" : "")}: {fault}");
        }
    }
}
