using Battle.Phases;
using Battle.Stage;
using Engine;
using Engine.Content;
using R3;

namespace Battle.Controllers;

/// <summary>
/// The waves of a boss entrance, with battle effects on: a half wave that rises under the boss a moment after the boss
/// camera and follows it along x, then, as the interface fades in, the full wave for five seconds. It never holds the
/// boss start.
/// </summary>
public sealed class WaveEffectManager : BattleComponent
{
    /// <summary>Seconds from the boss camera to the half wave.</summary>
    public const float HalfWaveDelay = 1.5f;

    /// <summary>Seconds the full wave stays.</summary>
    public const float WaveLifetime = 5f;

    [FileField] private GameObject waveEffectPrefab = null!;
    [FileField] private GameObject halfWaveEffectPrefab = null!;

    private readonly CompositeDisposable timers = [];
    private BattleManager? manager;

    /// <summary>The full wave of the boss start under way; none before one, or once destroyed.</summary>
    public GameObject? WaveEffect { get; private set; }

    /// <summary>The half wave of the boss start under way; none before one, or once destroyed.</summary>
    public GameObject? HalfEffect { get; private set; }

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        waveEffectPrefab.SetActive(false);
        halfWaveEffectPrefab.SetActive(false);
        if (manager.Env.Option.IsEffectActive)
        {
            manager.Phase.AddObserver<BossStartPhase>(BossStartPhaseObserver);
        }
    }

    public void BossStartPhaseObserver(BossStartPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        var wave = WaveEffect = Clone(waveEffectPrefab);
        var half = HalfEffect = Clone(halfWaveEffectPrefab);
        IDisposable? follow = null;
        phase.BossCameraTask.AddAction(token =>
        {
            token.Dispose();
            After(HalfWaveDelay, () =>
            {
                if (half is { IsDestroyed: false })
                {
                    half.SetActive(true);
                }
            });
            follow = Observable.EveryUpdate().Subscribe(_ => Follow(half)).AddTo(timers);
        });
        phase.WaveEffectFadeInTask.AddAction(token =>
        {
            follow?.Dispose();
            if (half is not null)
            {
                GameObject.Destroy(half);
            }
            token.Dispose();
            if (wave is not null)
            {
                wave.SetActive(true);
                After(WaveLifetime, () => GameObject.Destroy(wave));
            }
        });
    }

    protected override void OnDestroy()
    {
        timers.Dispose();
        base.OnDestroy();
    }

    private GameObject? Clone(GameObject? template)
    {
        if (template is null)
        {
            return null;
        }
        var copy = GameObject.Instantiate(template, Transform, worldPositionStays: false);
        copy.SetActive(false);
        return copy;
    }

    /// <summary>Keeps the half wave's height and depth and puts it at the x the boss's figure stands at on the interface.</summary>
    private void Follow(GameObject? half)
    {
        if (half is not { IsDestroyed: false } || manager?.Env.Enemy?.Spine is not { IsDestroyed: false } figure)
        {
            return;
        }
        var x = InterfacePlace.Over(manager, figure.Transform.Position).X;
        half.Transform.Position = half.Transform.Position with { X = x };
    }

    private void After(float seconds, Action action) =>
        Observable.Timer(TimeSpan.FromSeconds(seconds)).Subscribe(_ => action()).AddTo(timers);
}
