using Battle.Controllers;
using Battle.Interface;
using Engine;
using Engine.Content;
using Engine.UI;
using R3;

namespace Battle.UI;

/// <summary>
/// One place of the hand: hidden until the interface has faded in, then sliding in from off the screen's left; it
/// rises to the right while the gauge covers its card and sinks back when not, and covers the card while the
/// battle forbids it.
/// </summary>
public sealed class SkillIconHand : Component
{
    /// <summary>How far a place rises to the right.</summary>
    public const float DeltaX = 37.5f;

    /// <summary>How far left of its rest a place waits off the screen.</summary>
    public const float OffScreenDistance = 230f;

    public const float MoveSpeed = 600f;
    public const float MoveSpeedOver = 1200f;

    /// <summary>The sibling index that puts an enlarged place in front of the others.</summary>
    public const int FrontIndex = 4;

    public const float BigScale = 1.2f;

    [FileField] private RectTransform rectTrans = null!;
    [FileField] private GameObject systemDisableImage = null!;

    private readonly ReactiveProperty<bool> systemDisableStream = new(true);
    private readonly ReactiveProperty<bool> overCostStream = new(false);
    private float leftPosX;
    private float rightPosX;
    private float offScreenPosX;
    private IDisposable? disposable;
    private IDisposable? following;
    private IDisposable? watching;

    public SkillIcon? SkillIcon { get; set; }

    public float LeftPosX => leftPosX;

    public float RightPosX => rightPosX;

    public float OffScreenPosX => offScreenPosX;

    private RectTransform Rect => rectTrans;

    /// <summary>Binds the place to its card icon and waits for the battle's start to bring it in.</summary>
    public void Initialize(BattleManager manager, SkillIcon icon)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(icon);
        GameObject.SetActive(false);
        leftPosX = Rect.AnchoredPosition.X;
        rightPosX = leftPosX + DeltaX;
        offScreenPosX = leftPosX - OffScreenDistance;
        systemDisableStream.Value = true;
        overCostStream.Value = false;
        SkillIcon = icon;
        icon.SetFullEffectEnable(false);
        icon.OnBigSizeIcon += () =>
        {
            SetScale(BigScale);
            Transform.SetSiblingIndex(FrontIndex);
        };
        icon.OnNormalSizeIcon += () => SetScale(1f);
        following?.Dispose();
        following = Observable.EveryUpdate().TakeWhile(_ => !IsDestroyed).Subscribe(_ =>
        {
            if (icon.Card is { } card)
            {
                systemDisableStream.Value = manager.Skill.IsSystemDisable(manager.Env.Player, card);
                overCostStream.Value = manager.Skill.IsOverCost(manager.Env.Player, card);
            }
        });
        manager.Phase.AddObserver<IStartPhase>(StartPhaseObserver);
    }

    public void StartPhaseObserver(IStartPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        phase.OnEndUIFadeIn.AddListener(() =>
        {
            GameObject.SetActive(true);
            SetX(offScreenPosX);
        });
        phase.OnStartTextEffect.AddListener(() =>
        {
            MoveToLeftSide();
            watching?.Dispose();
            watching = Disposable.Combine(
                systemDisableStream.Subscribe(disabled => systemDisableImage.SetActive(disabled)),
                overCostStream.Subscribe(over =>
                {
                    if (over)
                    {
                        MoveToRightSide();
                    }
                    else
                    {
                        MoveToLeftSide();
                    }
                }));
        });
    }

    public void SetScale(float scale) => Transform.LocalScale = new System.Numerics.Vector3(scale, scale, scale);

    /// <summary>Rises to the raised x, faster while still coming in, and lights the glow on arrival.</summary>
    public void MoveToRightSide()
    {
        var speed = X < leftPosX ? MoveSpeedOver : MoveSpeed;
        Run(() =>
        {
            if (X >= rightPosX)
            {
                return false;
            }
            var x = X + (speed * Time.DeltaTime);
            if (x >= rightPosX)
            {
                SetX(rightPosX);
                SkillIcon?.SetFullEffectEnable(true);
                return false;
            }
            SetX(x);
            return true;
        });
    }

    /// <summary>Back to rest: the glow goes at once; slower from the right, faster from off the screen.</summary>
    public void MoveToLeftSide()
    {
        SkillIcon?.SetFullEffectEnable(false);
        var distance = MathF.Abs(X - leftPosX);
        var fromRight = X > leftPosX;
        var direction = fromRight ? -1f : 1f;
        var speed = fromRight ? MoveSpeed : MoveSpeedOver;
        Run(() =>
        {
            if (distance <= 0f)
            {
                return false;
            }
            var step = MathF.Min(distance, speed * Time.DeltaTime);
            distance -= step;
            SetX(X + (step * direction));
            return distance > 0f;
        });
    }

    public void MoveToOffScreen() => Run(() =>
    {
        if (X <= offScreenPosX)
        {
            return false;
        }
        SetX(MathF.Max(offScreenPosX, X - (MoveSpeedOver * Time.DeltaTime)));
        return X > offScreenPosX;
    });

    protected override void OnDestroy()
    {
        disposable?.Dispose();
        following?.Dispose();
        watching?.Dispose();
        systemDisableStream.Dispose();
        overCostStream.Dispose();
    }

    /// <summary>The place's x in its layout, which a change of the canvas's size leaves alone.</summary>
    private float X => Rect.AnchoredPosition.X;

    private void SetX(float x) => Rect.AnchoredPosition = Rect.AnchoredPosition with { X = x };

    /// <summary>Runs a movement once a frame until it says it is done, in place of the one running.</summary>
    private void Run(Func<bool> step)
    {
        disposable?.Dispose();
        disposable = Observable.EveryUpdate().TakeWhile(_ => !IsDestroyed).TakeWhile(_ => step()).Subscribe();
    }
}
