using Battle.Controllers;
using Engine;
using Engine.Animation;
using Engine.Content;
using R3;

namespace Battle.UI;

/// <summary>
/// The looping glow over a special-move bar: one state while the gauge is full, others while the fighter's
/// gauge-raising buffs are on, hidden otherwise. It follows one fighter, set at each round start.
/// </summary>
public sealed partial class SkillGaugeEffect : Component
{
    public const string AutoAnimationName = "RegeneBoost_loop";
    public const string DeffenseAnimationName = "BonusBoost_loop";
    public const string DoubleAnimationName = "RegeneBoostAndBonusBoost_loop";
    public const string MaxAnimationName = "full_loop";

    [FileField] private Animator animator = null!;

    private readonly ReactiveProperty<AnimationType> currentAnimation = new(AnimationType.None);
    private bool enable;
    private Fighter? fighter;
    private IDisposable? following;

    public AnimationType CurrentAnimation => currentAnimation.Value;

    /// <summary>Starts following the fighter every frame and playing each change.</summary>
    public void Initialize()
    {
        following?.Dispose();
        following = Disposable.Combine(
            Observable.EveryUpdate().TakeWhile(_ => !IsDestroyed).Subscribe(_ =>
            {
                if (enable)
                {
                    ChangeAnimationType();
                }
            }),
            currentAnimation.Subscribe(_ => Play()));
    }

    /// <summary>Follows <paramref name="fighter"/> from now on, or nothing when not <paramref name="enable"/>; hidden until a change.</summary>
    public void OnStartRoundAction(bool enable, Fighter fighter)
    {
        this.enable = enable;
        this.fighter = fighter;
        animator.GameObject.SetActive(false);
        currentAnimation.Value = AnimationType.None;
    }

    /// <summary>Full beats the buffs; the two buffs add up to their double state.</summary>
    public void ChangeAnimationType()
    {
        if (fighter is null)
        {
            return;
        }
        var sp = fighter.Params.SP;
        if (sp.Value >= sp.MaxValue)
        {
            currentAnimation.Value = AnimationType.Max;
            return;
        }
        var status = fighter.Params.Status;
        var type = (status.SPDeffenseCharge.IsBuffActive() ? 2 : 0) + (status.SPStepAuto.IsBuffActive() ? 1 : 0);
        currentAnimation.Value = (AnimationType)type;
    }

    /// <summary>Shows and plays the current state, or hides the glow when there is none.</summary>
    public void Play()
    {
        var state = currentAnimation.Value switch
        {
            AnimationType.AutoUP => AutoAnimationName,
            AnimationType.DeffenseUP => DeffenseAnimationName,
            AnimationType.DoubleUP => DoubleAnimationName,
            AnimationType.Max => MaxAnimationName,
            _ => null,
        };
        if (state is null)
        {
            animator.GameObject.SetActive(false);
            return;
        }
        animator.GameObject.SetActive(true);
        animator.Play(state);
    }

    protected override void OnEnable()
    {
        if (following is not null)
        {
            Play();
        }
    }

    protected override void OnDestroy()
    {
        following?.Dispose();
        currentAnimation.Dispose();
    }
}
