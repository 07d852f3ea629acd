using Battle.Controllers;
using Battle.Interface;
using Engine;

namespace BattleHarness;

/// <summary>
/// Kept across scene changes, it follows every blow of every battle that runs (the attack, combo and rush phases'
/// hits, and a clash won by a blow) and, at the start of the next frame, where the frame with the blow's spark was
/// drawn, looks where the spark stands against the one struck (<see cref="SparkPlaces"/>).
/// </summary>
public sealed class SparkWatch : Component
{
    private readonly List<string> faults = [];
    private BattleManager? current;
    private Fighter? struck;

    public IReadOnlyList<string> Faults => faults;

    /// <summary>The blows looked at, by the one who struck: the player's and the enemy's.</summary>
    public (int ByPlayer, int ByEnemy) Blows { get; private set; }

    public static SparkWatch Begin()
    {
        var holder = new GameObject(nameof(SparkWatch));
        GameObject.DontDestroyOnLoad(holder);
        return holder.AddComponent<SparkWatch>();
    }

    protected override void Update()
    {
        if (struck is { } hit)
        {
            struck = null;
            faults.AddRange(SparkPlaces.Faults(hit).Select(fault => $"{current?.Env.Stage.ShareData.BattleType}, frame {Time.FrameCount}: {fault}"));
        }
        if (RunningBattle.Find().Item1 is not { } manager || manager == current)
        {
            return;
        }
        current = manager;
        manager.Phase.AddObserver<IAttackPhase>(phase =>
        {
            phase.OnHitAttack.AddListener(_ => Struck(manager, phase.Attacker));
            phase.OnHitFinishAttack.AddListener(_ => Struck(manager, phase.Attacker));
        });
        manager.Phase.AddObserver<IRushPhase>(phase =>
        {
            phase.OnHitAttack.AddListener(_ => Struck(manager, phase.Attacker));
            phase.OnHitFinishAttack.AddListener(_ => Struck(manager, phase.Attacker));
        });
        manager.Phase.AddObserver<ISkillPhase>(phase => phase.OnEndCutin.AddListener(() =>
        {
            if (!phase.IsDraw && phase.WinSkill.Skill?.Type != Common.Data.SkillType.Buff && phase.Loser is { } loser)
            {
                Struck(manager, loser == manager.Env.Player ? manager.Env.Enemy : manager.Env.Player);
            }
        }));
    }

    private void Struck(BattleManager manager, Fighter? attacker)
    {
        if (attacker is null)
        {
            return;
        }
        var byPlayer = attacker == manager.Env.Player;
        struck = byPlayer ? manager.Env.Enemy : manager.Env.Player;
        Blows = byPlayer ? (Blows.ByPlayer + 1, Blows.ByEnemy) : (Blows.ByPlayer, Blows.ByEnemy + 1);
    }
}
