using System.Numerics;
using Battle.Controllers;
using Battle.Interface;
using Battle.Phases;
using Engine;
using Engine.Content;
using Engine.UI;
using R3;

namespace Battle.UI;

/// <summary>
/// The bar of the player's rush: shown as tapping starts, it drains with the time left in the tap window while an
/// effect rides on its right edge at the height it stood at; it hides when the window closes, and the finishing blow
/// empties it. The enemy's rush shows no bar.
/// </summary>
public sealed class RushGauge : BattleComponent
{
    [FileField] private Image gauge = null!;
    [FileField] private Transform useEffect = null!;

    private IDisposable? disposable;

    /// <summary>The effect riding on the bar's edge.</summary>
    public Transform? UseEffectTrans => useEffect;

    public Image? Gauge => gauge;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        GameObject.SetActive(false);
        manager.Phase.AddObserver<IRushPhase>(RushPhaseObserver);
    }

    private void RushPhaseObserver(IRushPhase phase)
    {
        if (!phase.IsAttackTurn)
        {
            return;
        }
        phase.OnStartRush.AddListener(() => StartRush(phase.Data));
        phase.OnHitFinishAttack.AddListener(_ => EndRush());
        phase.Data.OnClose.AddListener(() => GameObject.SetActive(false));
    }

    /// <summary>Shown full; from now on every frame drains the bar and moves the edge effect, until the finishing blow.</summary>
    private void StartRush(RushTapColliderData data)
    {
        GameObject.SetActive(true);
        gauge.FillAmount = 1f;
        var width = gauge.RectTransform.Rect.Width;
        var half = width * 0.5f;
        var y0 = useEffect.LocalPosition.Y;
        disposable?.Dispose();
        disposable = Observable.EveryUpdate().Subscribe(_ =>
        {
            var fill = data.Time > 0f ? Math.Clamp(data.RemainderTime / data.Time, 0f, 1f) : 0f;
            gauge.FillAmount = fill;
            useEffect.LocalPosition = new Vector3((width * fill) - half, y0, 0f);
        });
    }

    private void EndRush()
    {
        disposable?.Dispose();
        disposable = null;
        gauge.FillAmount = 0f;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        disposable?.Dispose();
        base.OnDestroy();
    }
}
