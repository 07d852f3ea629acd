/*
 * Shows the outcome of a clash once its cut-in ends. Initialize hides the animated object and
 * binds both panels before observing the skill phase, whose end-of-cut-in event then leads to
 * Show. Show fills the panels, plays one animation and hides the object again when that completes.
 */
using Battle.Controllers;
using Battle.Interface;
using Common;
using Engine.Animation;
using Engine.Content;

namespace Battle.UI;

/// <summary>After the cut-in of a clash, both sides' cards and costs with a win, lose or draw animation; hidden otherwise.</summary>
public sealed class SkillResultDirector : BattleComponent
{
    public const string PlayerWinAnimationName = "CutinPlayerWin";
    public const string EnemyWinAnimationName = "CutinPlayerLose";
    public const string DrawAnimationName = "CutinDraw";

    [FileField] private SkillResult player = null!;
    [FileField] private SkillResult enemy = null!;
    [FileField] private Animator animator = null!;

    public Animator? Animator => animator;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        // Comes before the tutorial check, so Tutorial01 also starts with the result hidden.
        animator.GameObject.SetActive(false);
        if (manager.Env.Stage.ShareData.BattleType == BattleType.Tutorial01)
        {
            return;
        }
        player.Initialize(manager);
        enemy.Initialize(manager);
        manager.Phase.AddObserver<ISkillPhase>(SkillPhaseObserver);
    }

    public void SkillPhaseObserver(ISkillPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        phase.OnEndCutin.AddListener(() => Show(phase));
    }

    private void Show(ISkillPhase phase)
    {
        // Without a counter card there is no clash to compare.
        if (phase.CounterCalcData.Skill is null)
        {
            return;
        }
        // CalcData belongs to whoever played first, so when the enemy led, the player's side is
        // CounterCalcData.
        var mine = phase.IsPlayerFirst ? phase.CalcData : phase.CounterCalcData;
        var theirs = phase.IsPlayerFirst ? phase.CounterCalcData : phase.CalcData;
        player.SetResult(mine);
        enemy.SetResult(theirs);
        animator.GameObject.SetActive(true);
        // The draw is tested first; IsWin decides only when there is none.
        animator.Play(phase.IsDraw ? DrawAnimationName : mine.IsWin ? PlayerWinAnimationName : EnemyWinAnimationName, 0, 0f);
        animator.OnComplete(() => animator.GameObject.SetActive(false));
    }
}
