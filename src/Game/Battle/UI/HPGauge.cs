using Battle.Data;
using Engine;
using Engine.Content;
using Engine.Tweening;
using Engine.UI;
using R3;

namespace Battle.UI;

/// <summary>
/// One fighter's HP bar: the main fill drops at once and rises over a second; the red fill behind it never lags a
/// rise and trails a drop only when told (at a phase's end), sliding down over a second, never below the main fill.
/// Both move on the scaled clock, so they stand still while the battle is paused.
/// </summary>
public sealed class HPGauge : Component
{
    /// <summary>Seconds a rise of the main fill and a slide of the red fill take.</summary>
    public const float MoveTime = 1f;

    [FileField] private Image mainGauge = null!;
    [FileField] private Image redGauge = null!;

    private readonly CompositeDisposable bindings = [];
    private IDisposable? rise;
    private IDisposable? disposable;

    public Image? MainGauge => mainGauge;

    public Image? RedGauge => redGauge;

    /// <summary>The share of HP left: full whatever the HP when the maximum is below 1, otherwise not clamped.</summary>
    public static float Rate(float currentHP, int baseHP) => baseHP < 1 ? 1f : currentHP / baseHP;

    /// <summary>Shows the fighter's HP from now on; the binding ends with the gauge or when the result is disposed.</summary>
    public IDisposable SetHP(FighterParams param)
    {
        ArgumentNullException.ThrowIfNull(param);
        var binding = param.CurrentHP.DistinctUntilChanged().Subscribe(value => OnHP(Rate(value, param.BaseHP)));
        bindings.Add(binding);
        return binding;
    }

    /// <summary>Slides the red fill from where it stands to the main fill over a second, ending any slide running.</summary>
    public void TriggerDecreaseHP()
    {
        if (mainGauge is not { } main || redGauge is not { } red)
        {
            return;
        }
        var from = red.FillAmount;
        var to = main.FillAmount;
        disposable?.Dispose();
        var t = 0f;
        disposable = Observable.EveryUpdate().TakeWhile(_ => !red.IsDestroyed).Subscribe(_ =>
        {
            t += Time.DeltaTime;
            // A heal rising under the trail lifts the red fill with it; the trail never pulls it back below.
            if (t <= MoveTime)
            {
                red.FillAmount = MathF.Max(MathUtil.Lerp(from, to, t / MoveTime), main.FillAmount);
                return;
            }
            red.FillAmount = MathF.Max(to, main.FillAmount);
            disposable?.Dispose();
            disposable = null;
        });
    }

    protected override void Start()
    {
        mainGauge.FillAmount = 0f;
        redGauge.FillAmount = 0f;
    }

    protected override void OnDestroy()
    {
        bindings.Dispose();
        rise?.Dispose();
        disposable?.Dispose();
    }

    private void OnHP(float rate)
    {
        if (mainGauge is not { } main)
        {
            return;
        }
        rise?.Dispose();
        rise = null;
        if (rate < main.FillAmount)
        {
            main.FillAmount = rate;
            RaiseRed();
            return;
        }
        var from = main.FillAmount;
        var t = 0f;
        rise = Observable.EveryUpdate().TakeWhile(_ => !main.IsDestroyed).Subscribe(_ =>
        {
            t += Time.DeltaTime;
            main.FillAmount = MathUtil.Lerp(from, rate, t / MoveTime);
            RaiseRed();
            if (t >= MoveTime)
            {
                rise?.Dispose();
                rise = null;
            }
        });
    }

    private void RaiseRed()
    {
        if (mainGauge.FillAmount > redGauge.FillAmount)
        {
            redGauge.FillAmount = mainGauge.FillAmount;
        }
    }
}
