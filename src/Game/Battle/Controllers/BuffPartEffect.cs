using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.Rendering;
using R3;

namespace Battle.Controllers;

/// <summary>
/// One part of a fighter's status-effect set: its one-shot animations, indexed by effect type, each shown while it
/// plays and hidden when it ends, and the per-frame following that keeps the part on its bone of the fighter as the
/// stage camera (or, with that off, the fighter's split camera) shows it on the interface.
/// </summary>
public abstract class BuffPartEffect : Component
{
    [FileField] private List<Animator?> animations = [];

    private readonly Dictionary<Animator, IDisposable> completions = [];
    private IDisposable? follow;
    private FighterStatus? listening;

    public IReadOnlyList<Animator?> Animations => animations;

    protected BattleManager? Manager { get; private set; }

    protected Fighter? Fighter { get; private set; }

    protected Camera? SplitCamera { get; private set; }

    public void Initialize(BattleManager manager, Fighter fighter, Camera? splitCamera)
    {
        Manager = manager;
        Fighter = fighter;
        SplitCamera = splitCamera;
    }

    /// <summary>Listens to the fighter's statuses, then follows it.</summary>
    public void OnStartRoundAction(BuffEffectDirector director)
    {
        AddEffectListener();
        FollowFighter(director);
    }

    /// <summary>Plays each animation on its status change; a fighter already listened to is not listened to twice.</summary>
    public void AddEffectListener()
    {
        if (Fighter?.Params.Status is not { } status || ReferenceEquals(status, listening))
        {
            return;
        }
        listening = status;
        Listen(status);
    }

    /// <summary>Replaces the per-frame following; it keeps the part on its bone while the director is active.</summary>
    public void FollowFighter(BuffEffectDirector director)
    {
        ArgumentNullException.ThrowIfNull(director);
        follow?.Dispose();
        follow = Observable.EveryUpdate().Subscribe(_ =>
        {
            if (director.IsActive && Fighter is { Spine: { IsDestroyed: false } } fighter && BonePosition(fighter) is { } bone)
            {
                var camera = BuffEffect.ViewCamera(Manager, SplitCamera);
                Transform.Position = BuffEffect.OnCanvas(this, camera, bone);
            }
        });
    }

    /// <summary>Shows the animation of the type and hides it once it has played; a type without one plays nothing.</summary>
    public void Play(int type)
    {
        if (type < 0 || type >= animations.Count || animations[type] is not { IsDestroyed: false } animation)
        {
            return;
        }
        animation.GameObject.SetActive(true);
        if (animation.States.Count > 0)
        {
            animation.Play(animation.DefaultState.Length > 0 ? animation.DefaultState : animation.States[0].Name, 0, 0f);
        }
        if (completions.Remove(animation, out var running))
        {
            running.Dispose();
        }
        completions[animation] = animation.OnComplete(() =>
        {
            completions.Remove(animation);
            animation.GameObject.SetActive(false);
        }, 0);
    }

    /// <summary>Hides every animation, in list order.</summary>
    public void AllOff()
    {
        foreach (var animation in animations)
        {
            animation?.GameObject.SetActive(false);
        }
    }

    protected abstract void Listen(FighterStatus status);

    /// <summary>The world point of the bone the part sits on; none when the skeleton lacks it.</summary>
    protected abstract Vector3? BonePosition(Fighter fighter);

    protected override void OnDestroy()
    {
        follow?.Dispose();
        foreach (var running in completions.Values)
        {
            running.Dispose();
        }
        completions.Clear();
        base.OnDestroy();
    }
}
