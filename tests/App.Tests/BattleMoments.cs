using Battle.Controllers;
using Battle.Stage;
using Battle.UI;
using BattleHarness;
using Engine;

namespace App.Tests;

/// <summary>
/// Shoots a battle at every moment it passes through, stepped once a frame by a walk: each phase in each camera shot
/// (split or not), each step of a card's cut-in, the first grade words over the markers and the first blows either way,
/// each a few frames on so its effects have come up; a blow's shot names the one struck for <see cref="BattleFrameChecks"/>.
/// </summary>
internal sealed class BattleMoments(BattleFrameChecks shots, BattleManager manager, QuartetCamera rig, string prefix)
{
    /// <summary>Frames a moment runs before its shot.</summary>
    private const int Settle = 10;

    /// <summary>Frames a blow's effects run before its shot.</summary>
    private const int BlowSettle = 4;

    /// <summary>Blows shot each way.</summary>
    private const int BlowShots = 4;

    private readonly Dictionary<string, int> moments = new(StringComparer.Ordinal);
    private readonly List<(int Frame, string Name, Fighter? Struck)> due = [];
    private float enemyHP = manager.Env.Enemy?.Params.CurrentHP.Value ?? 0f;
    private float playerHP = manager.Env.Player.Params.CurrentHP.Value;
    private int frame;
    private int hits;
    private bool graded;

    public IReadOnlyCollection<string> Moments => moments.Keys;

    /// <summary>Blows the player took and were shot.</summary>
    public int Struck { get; private set; }

    /// <summary>Looks at this frame's moment and blows, and takes the shots that are due.</summary>
    public void Step()
    {
        frame++;
        var cutin = GameObject.FindObjectOfType<SkillCutinDirector>()?.CutinAnimator;
        var moment = cutin is { GameObject.ActiveInHierarchy: true }
            ? $"cutin-{cutin.GetCurrentAnimatorStateInfo(0).Name}"
            : $"{manager.Phase.CurrentPhase?.GetType().Name ?? "none"}-{rig.CurrentMode}{(rig.IsSplit ? "-split" : string.Empty)}";
        if (moments.TryAdd(moment, frame))
        {
            due.Add((frame + Settle, $"{prefix}-{moments.Count:00}-{moment}.png", null));
        }
        if (!graded && GradeWords.Standing().Any())
        {
            graded = true;
            due.Add((frame + BlowSettle, $"{prefix}-grade-word.png", null));
        }
        var enemy = manager.Env.Enemy;
        if (enemy is not null && enemy.Params.CurrentHP.Value < enemyHP && hits < BlowShots)
        {
            due.Add((frame + BlowSettle, $"{prefix}-hit-{++hits}.png", enemy));
        }
        if (manager.Env.Player.Params.CurrentHP.Value < playerHP && Struck < BlowShots)
        {
            due.Add((frame + BlowSettle, $"{prefix}-struck-{++Struck}.png", manager.Env.Player));
        }
        (enemyHP, playerHP) = (enemy?.Params.CurrentHP.Value ?? enemyHP, manager.Env.Player.Params.CurrentHP.Value);
        foreach (var shot in due.Where(shot => shot.Frame == frame).ToList())
        {
            shots.Shoot(shot.Name, shot.Struck);
            due.Remove(shot);
        }
    }
}
