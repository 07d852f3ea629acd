using System.Collections;
using Common.Data;
using Engine;
using Engine.Content;

namespace Battle.UI;

/// <summary>
/// One side's panel of the clash display: the total cost, the cost badges, the attribute badge and the modifier
/// label, each played by a routine of its own on the timings of the clash.
/// </summary>
public sealed class SkillBattleUI : Component
{
    /// <summary>Seconds the badges stand before they move on.</summary>
    public const float ApprearanceWaitTime = 1.5f;

    /// <summary>Seconds the result states are given.</summary>
    public const float ResultWaitTime = 0.5f;

    /// <summary>Seconds before the total cost shows its change.</summary>
    public const float CostChangeWaitTime = 2f;

    /// <summary>Seconds a reversal plays before the new number shows.</summary>
    public const float ReverseWaitTime = 0.8f;

    /// <summary>Seconds an up or down plays before the new number shows.</summary>
    public const float NumberWaitTime = 0.1f;

    [FileField] private TotalCost totalCost = null!;
    [FileField] private CostUp costUp = null!;
    [FileField] private CostDown costDown = null!;
    [FileField] private ExtraEffect extraEffect = null!;
    [FileField] private Attribute attribute = null!;

    private SkillBattleData data = new();

    public TotalCost TotalCost => totalCost;

    public CostUp CostUp => costUp;

    public CostDown CostDown => costDown;

    public ExtraEffect ExtraEffect => extraEffect;

    public Attribute Attribute => attribute;

    public void Initialize(bool isRight)
    {
        TotalCost.Initialize(isRight);
        CostUp.Initialize(isRight);
        CostDown.Initialize(isRight);
        ExtraEffect.Initialize(isRight);
        Attribute.Initialize(isRight);
    }

    /// <summary>Loads one clash's numbers, label and attribute, every part hidden.</summary>
    public void Setup(SkillBattleData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        this.data = data;
        TotalCost.Setup(data.CurrentCost);
        CostUp.Setup(data.UpCost);
        CostDown.Setup(data.DownCost);
        ExtraEffect.Setup(data.ExtraEffectType);
        Attribute.Setup(data.AttributeType);
    }

    public IEnumerator PlayTotalCostOn()
    {
        TotalCost.Play(TotalCost.AnimationType.On);
        yield break;
    }

    /// <summary>The total cost's change: a reversal, or up or down by the modifiers, then the final number and, outside a cost battle, the invalid state.</summary>
    public IEnumerator PlayTotalCost()
    {
        yield return new WaitForSeconds(CostChangeWaitTime);
        if (data.IsReverseCost)
        {
            TotalCost.Play(TotalCost.AnimationType.Reverse);
            yield return new WaitForSeconds(ReverseWaitTime);
            TotalCost.SetNumber(data.ResultCost);
            yield return new WaitForSeconds(ResultWaitTime);
        }
        else
        {
            var delta = data.UpCost + data.DownCost + (data.IsAdvantage ? 1 : 0);
            if (delta > 0)
            {
                TotalCost.Play(TotalCost.AnimationType.Up);
            }
            else if (delta < 0)
            {
                TotalCost.Play(TotalCost.AnimationType.Down);
            }
            if (data.CurrentCost == data.ResultCost && data.IsCostBattle)
            {
                yield break;
            }
            yield return new WaitForSeconds(NumberWaitTime);
            TotalCost.SetNumber(data.ResultCost);
            yield return new WaitForSeconds(ResultWaitTime);
        }
        if (!data.IsCostBattle)
        {
            TotalCost.Play(TotalCost.AnimationType.Invalid);
        }
    }

    public IEnumerator PlayAttribute()
    {
        if (data.AttributeType == SkillAttributeType.None)
        {
            Attribute.Play(Attribute.AnimationType.On);
            yield return new WaitForSeconds(ApprearanceWaitTime);
            Attribute.Play(Attribute.AnimationType.Off);
        }
        else if (data.IsAdvantage)
        {
            Attribute.Play(Attribute.AnimationType.On);
            yield return new WaitForSeconds(ApprearanceWaitTime);
            Attribute.Play(Attribute.AnimationType.Move);
        }
        else
        {
            Attribute.Play(Attribute.AnimationType.OnFail);
        }
    }

    public IEnumerator PlayCostUp() => PlayBadge(CostUp);

    public IEnumerator PlayCostDown() => PlayBadge(CostDown);

    public IEnumerator PlayExtraEffect()
    {
        if (!ExtraEffect.IsActive)
        {
            yield break;
        }
        ExtraEffect.Play(ExtraEffect.AnimationType.On);
        yield return new WaitForSeconds(ApprearanceWaitTime);
        ExtraEffect.Play(data.ExtraAnimationType);
    }

    /// <summary>Win or lose in a cost battle, off otherwise.</summary>
    public IEnumerator PlayTotalCostOff()
    {
        TotalCost.Play(!data.IsCostBattle ? TotalCost.AnimationType.Off
            : data.IsWinCostBattle ? TotalCost.AnimationType.Win : TotalCost.AnimationType.Lose);
        yield return new WaitForSeconds(ResultWaitTime);
    }

    /// <summary>The label leaves unless it has moved on already.</summary>
    public IEnumerator PlayExtraEffectOff()
    {
        if (data.ExtraEffectType == ExtraEffect.TextType.None || data.ExtraAnimationType == ExtraEffect.AnimationType.Move)
        {
            yield break;
        }
        ExtraEffect.Play(data.ExtraAnimationType == ExtraEffect.AnimationType.Invalid ? ExtraEffect.AnimationType.InvalidOff : ExtraEffect.AnimationType.Off);
        yield return new WaitForSeconds(ResultWaitTime);
    }

    private static IEnumerator PlayBadge(CostBadge badge)
    {
        if (!badge.IsActive)
        {
            yield break;
        }
        badge.Play(CostBadge.AnimationType.On);
        yield return new WaitForSeconds(ApprearanceWaitTime);
        badge.Play(CostBadge.AnimationType.Move);
    }

    private InvalidOperationException Missing(string part) => new($"The clash panel '{Transform.Path}' has no {part}.");
}
