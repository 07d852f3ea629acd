using Battle.Controllers;
using Battle.Data;
using Engine;
using Engine.Content;
using Engine.Drawing;

namespace Battle.UI;

/// <summary>
/// The enemy's HP: one gauge for every round, or on a boss stage one stacked gauge per round, the first round's on
/// top and each later round's beneath it in the template's place. The red trail runs on the current round's gauge.
/// </summary>
public sealed class EnemyHPGaugeDirector : Component
{
    [FileField] private HPGauge hpGauge = null!;
    [FileField] private List<Sprite> gaugeResources = [];

    private readonly List<HPGauge> hpGaugeList = [];
    private BattleManager? manager;
    private HPGauge? activeGauge;
    private IDisposable? disposable;
    private bool isSingle = true;

    /// <summary>The gauge of each round, in round order; empty when one gauge serves every round.</summary>
    public IReadOnlyList<HPGauge> HPGaugeList => hpGaugeList;

    public HPGauge? ActiveGauge => activeGauge;

    /// <summary>The bars of the copies, the copy of the (i + 1)-th last round taking entry i.</summary>
    public IReadOnlyList<Sprite> GaugeResources => gaugeResources;

    /// <summary>On a stage of several gauges, copies the template for every round but the last, each over the next.</summary>
    public void Initialize(BattleManager manager, bool isSingle)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        this.isSingle = isSingle;
        if (isSingle || hpGauge is not { } template)
        {
            return;
        }
        hpGaugeList.Add(template);
        for (var i = 0; i < manager.Round.RoundCount - 1; i++)
        {
            var copy = GameObject.Instantiate(template, Transform, worldPositionStays: false);
            if (copy.MainGauge is { } main && gaugeResources.Count > 0)
            {
                main.Sprite = gaugeResources[i < gaugeResources.Count ? i : 0];
            }
            hpGaugeList.Insert(0, copy);
        }
    }

    /// <summary>Makes the current round's gauge the one that trails and follows the enemy.</summary>
    public void OnRoundStartAction()
    {
        var round = manager?.Round.CurrentRound ?? 0;
        activeGauge = isSingle || round >= hpGaugeList.Count ? hpGauge : hpGaugeList[round];
    }

    /// <summary>Binds the current round's gauge to <paramref name="param"/> instead of what it followed.</summary>
    public void SetHPToActiveGauge(FighterParams param)
    {
        disposable?.Dispose();
        disposable = activeGauge?.SetHP(param);
    }

    /// <summary>Binds every round's gauge to that round's enemy for as long as the gauges live.</summary>
    public void SetHPAll()
    {
        if (manager is null)
        {
            return;
        }
        var rounds = manager.Env.RoundData;
        for (var k = 0; k < hpGaugeList.Count && k < rounds.Count; k++)
        {
            hpGaugeList[k].SetHP(rounds[k].Enemy.Params);
        }
    }

    public void TriggerDecreaseHP() => activeGauge?.TriggerDecreaseHP();

    protected override void OnDestroy() => disposable?.Dispose();
}
