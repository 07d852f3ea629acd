using Battle.Data;
using Battle.Interface;
using Battle.Phases;
using Battle.UI;
using Common.Data;
using Engine;
using Engine.Content;

namespace Battle.Controllers;

/// <summary>
/// Shows a damage number for every loss of hit points: each blow of an attack or extra attack, finishing blows, rush
/// totals, a won clash's damage, wall hits and slip damage, on the side of the fighter that lost them. It keeps the
/// largest number shown on the enemy's side as the battle record's highest damage. A new number takes the place of
/// one still showing at its side and row, so quick blows never pile their numbers on each other.
/// </summary>
public sealed class DamageValueManager : BattleComponent
{
    private const int Capacity = 4;

    /// <summary>The place of a shown number among the manager's children.</summary>
    private const int NumberSiblingIndex = 4;

    [FileField] private DamageValueEffect numberTemplate = null!;

    private readonly DamageValueEffectParams playerDamage = new() { IsRight = false, IsUpper = true };
    private readonly DamageValueEffectParams enemyDamage = new() { IsRight = true, IsUpper = true };
    private readonly DamageValueEffectParams playerSlipDamage = new() { IsRight = false, IsUpper = false };
    private readonly DamageValueEffectParams enemySlipDamage = new() { IsRight = true, IsUpper = false };
    private readonly HashSet<Fighter> slipWatched = [];
    private readonly List<DamageValueEffect> numbers = [];
    private ObjectPool<DamageValueEffect> objectPool = new(Capacity);
    private BattleManager? manager;
    private int pooled;

    /// <summary>The outline of a clash's damage by the winning card's attribute.</summary>
    public static NumberUI.OutlineColorType GetAttributeColor(SkillAttributeType attribute) => attribute switch
    {
        SkillAttributeType.Blue => NumberUI.OutlineColorType.Blue,
        SkillAttributeType.Red => NumberUI.OutlineColorType.Red,
        SkillAttributeType.Green => NumberUI.OutlineColorType.Green,
        _ => NumberUI.OutlineColorType.None,
    };

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        objectPool = new ObjectPool<DamageValueEffect>(Capacity);
        pooled = 0;
        numbers.Clear();
        for (var i = 0; i < Capacity; i++)
        {
            var copy = GameObject.Instantiate(numberTemplate.GameObject);
            copy.Transform.SetParent(Transform, worldPositionStays: false);
            var number = copy.GetComponent<DamageValueEffect>()!;
            number.Initialize();
            objectPool.AddPool(number);
            numbers.Add(number);
            pooled++;
        }
        manager.Phase.AddObserver<IAttackPhase>(AttackPhaseObserver);
        manager.Phase.AddObserver<IExtraAttackPhase>(ExtraAttackPhaseObserver);
        manager.Phase.AddObserver<ISkillPhase>(SkillPhaseObserver);
        manager.Phase.AddObserver<IRushPhase>(RushPhaseObserver);
        manager.Phase.AddObserver<ISuperBlownPhase>(SuperBlowPhaseObserver);
        WatchSlipDamage(manager.Env.Player, playerSlipDamage);
        manager.Round.OnStartRound.AddListener(OnStartRound);
    }

    /// <summary>
    /// Shows a number of 1 or more, if the pool hands one out, and keeps the largest on the enemy's side as the
    /// battle's highest damage.
    /// </summary>
    public void PlayDamageValueEffect(DamageValueEffectParams data, NumberUI.OutlineColorType aroundColor)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Value < 1 || pooled == 0)
        {
            return;
        }
        var number = objectPool.GetNextInstance();
        if (data.IsRight && manager?.Env.Record is { } record && record.MaxDamage < data.Value)
        {
            record.MaxDamage = data.Value;
        }
        foreach (var showing in numbers)
        {
            if (showing != number && showing.Place == (data.IsRight, data.IsUpper))
            {
                showing.End();
            }
        }
        number.Transform.SetSiblingIndex(NumberSiblingIndex);
        number.Play(data, aroundColor);
        number.OnComplete.AddListener(() => objectPool.FreeObject(number));
    }

    /// <summary>
    /// Watches the slip damage of the round's enemy. A resumed battle announces its round twice, so an enemy
    /// already watched is not watched again and each of its slip numbers shows once.
    /// </summary>
    public void OnStartRound()
    {
        if (manager?.Env.Enemy is { } enemy)
        {
            WatchSlipDamage(enemy, enemySlipDamage);
        }
    }

    public void AttackPhaseObserver(IAttackPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        var chosen = ComboRecord(phase);
        foreach (var step in phase.Steps)
        {
            if (step.Marker.Type == Battle.Marker.MarkerType.LongTap)
            {
                step.OnMarkerClose.AddListener(closed => Show(chosen, closed.HitDamage));
            }
            else
            {
                step.OnHitStepAttack.AddListener(_ => Show(chosen, step.HitDamage));
            }
        }
        phase.OnHitFinishAttack.AddListener(_ => Show(chosen, phase.FinishDamage));
    }

    public void ExtraAttackPhaseObserver(IExtraAttackPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        var chosen = ComboRecord(phase);
        foreach (var step in phase.Steps)
        {
            step.OnHitStepAttack.AddListener(_ => Show(chosen, step.HitDamage));
        }
        phase.OnHitFinishAttack.AddListener(_ => Show(chosen, phase.FinishDamage));
    }

    public void RushPhaseObserver(IRushPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        var chosen = phase.IsAttackTurn ? enemyDamage : playerDamage;
        chosen.Type = DamageValueType.Light;
        phase.OnHitFinishAttack.AddListener(_ => Show(chosen, phase.TotalDamage));
        phase.OnDownThrowMotion.AddListener(_ => Show(chosen, phase.FinishDamage));
        phase.OnEndRush.AddListener(() =>
        {
            if (!phase.IsFinishEnabled)
            {
                Show(chosen, phase.TotalDamage);
            }
        });
    }

    public void SkillPhaseObserver(ISkillPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        var clash = new DamageValueEffectParams { IsUpper = true, Type = DamageValueType.Light };
        phase.OnEndCutin.AddListener(() =>
        {
            if (phase.IsDraw)
            {
                return;
            }
            clash.IsRight = phase.IsPlayerWin;
            clash.Value = Truncate(phase.Damage);
            PlayDamageValueEffect(clash, GetAttributeColor(phase.WinSkill.Skill?.Attribute ?? SkillAttributeType.None));
        });
    }

    public void SuperBlowPhaseObserver(ISuperBlownPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        phase.OnHitWall.AddListener(fighter =>
        {
            var record = fighter == manager?.Env.Player ? playerDamage : enemyDamage;
            record.Type = DamageValueType.Light;
            Show(record, phase.WallHitDamage);
        });
    }

    protected override void OnDestroy()
    {
        objectPool.Dispose();
        base.OnDestroy();
    }

    /// <summary>Damage is shown in whole points, truncated toward zero.</summary>
    private static int Truncate(float damage) => (int)MathF.Truncate(damage);

    /// <summary>The record of the side struck by a combo, set to show blows.</summary>
    private DamageValueEffectParams ComboRecord(IComboPhase phase)
    {
        playerDamage.Type = DamageValueType.Light;
        enemyDamage.Type = DamageValueType.Light;
        return phase.IsAttackTurn ? enemyDamage : playerDamage;
    }

    private void Show(DamageValueEffectParams record, float damage)
    {
        record.Value = Truncate(damage);
        PlayDamageValueEffect(record, NumberUI.OutlineColorType.None);
    }

    /// <summary>Each slip of the fighter shows the negated total of its slip statuses in the lower row.</summary>
    private void WatchSlipDamage(Fighter fighter, DamageValueEffectParams record)
    {
        if (!slipWatched.Add(fighter))
        {
            return;
        }
        fighter.Params.OnSlipDamaged.AddListener(() =>
        {
            record.Value = -Truncate(fighter.Params.Status.SlipDamage.GetTotalValue());
            record.Type = DamageValueType.SlipDamage;
            PlayDamageValueEffect(record, NumberUI.OutlineColorType.None);
        });
    }
}
