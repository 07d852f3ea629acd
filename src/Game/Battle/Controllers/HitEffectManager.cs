using System.Numerics;
using Battle.Interface;
using Battle.Layers;
using Battle.Phases;
using Common.Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.UI;

namespace Battle.Controllers;

/// <summary>
/// Marks every landed blow: a knock flash sized by the blow's weight and a blood burst at the hit, kept inside the
/// interface's effect area, and a sound word placed at random across the middle of the screen, on the half of the one
/// struck for ordinary blows and anywhere across it for finishing ones. A rush tap only bleeds, where it was tapped.
/// </summary>
public sealed class HitEffectManager : BattleComponent
{
    public const int Capacity = 4;
    public const float LetterScaleBasic = 0.6f;
    public const float LetterScaleExtra = 0.75f;
    public const float LetterScaleFinish = 1.1f;
    public const float LetterScaleSkill = 1.5f;

    /// <summary>The lower corner of the finishing blows' word area, in viewport fractions.</summary>
    public static readonly Vector2 LetterFinishPositionMin = new(0.1375f, 0.4028f);

    /// <summary>The lower corner of every other blow's word area, in viewport fractions.</summary>
    public static readonly Vector2 LetterNormalPositionMin = new(0.543f, 0.4028f);

    /// <summary>The upper corner of both word areas.</summary>
    public static readonly Vector2 LetterPositionMax = new(0.8625f, 0.5861f);

    [FileField] private KnockEffect knockTemplate = null!;
    [FileField] private LetterEffect letterTemplate = null!;
    [FileField] private BloodEffect bloodEffect = null!;
    [FileField] private RectTransform effectArea = null!;

    private ObjectPool<KnockEffect> knockEffectPool = new(Capacity);
    private ObjectPool<LetterEffect> letterEffectPool = new(Capacity);
    private int knocks;
    private int letters;
    private RectTransform? uiCanvasRect;
    private Camera? uiCamera;
    private Camera? stageCamera;
    private BattleManager? manager;

    /// <summary>The lower corner of the box the knock and blood are kept in, in the manager's local space.</summary>
    public Vector2 KnockPositionMin { get; private set; }

    /// <summary>The upper corner of that box.</summary>
    public Vector2 KnockPositionMax { get; private set; }

    public BloodEffect? Blood => bloodEffect;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        uiCanvasRect = manager.Scene.UI?.Canvas?.GameObject.Transform as RectTransform ?? Transform as RectTransform;
        uiCamera = manager.Scene.UI?.Camera;
        stageCamera = manager.Scene.Stage?.Camera;
        var bounds = uiCanvasRect?.Rect ?? new Rect(0f, 0f, Canvas.DesignResolution.X, Canvas.DesignResolution.Y);
        var lo = effectArea.OffsetMin;
        var hi = effectArea.OffsetMax;
        KnockPositionMax = bounds.Max + hi;
        KnockPositionMin = bounds.Min + lo;
        knockEffectPool = new ObjectPool<KnockEffect>(Capacity);
        knocks = 0;
        for (var i = 0; i < Capacity; i++)
        {
            var knock = Copy(knockTemplate);
            knock.Initialize(manager);
            knockEffectPool.AddPool(knock);
            knocks++;
        }
        letterEffectPool = new ObjectPool<LetterEffect>(Capacity);
        letters = 0;
        for (var i = 0; i < Capacity; i++)
        {
            var letter = Copy(letterTemplate);
            letter.Initialize();
            letterEffectPool.AddPool(letter);
            letters++;
        }
        bloodEffect.Initialize();
        manager.Phase.AddObserver<IAttackPhase>(AttackPhaseObserver);
        manager.Phase.AddObserver<IExtraAttackPhase>(ExtraAttackPhaseObserver);
        manager.Phase.AddObserver<IRushPhase>(RushPhaseObserver);
        manager.Phase.AddObserver<ISkillPhase>(SkillPhaseObserver);
        manager.Phase.AddObserver<ISuperBlownPhase>(SuperBlownPhaseObserver);
    }

    /// <summary>
    /// Knock and blood at the attacker's hit point, as heavy as the blow's motion, brought onto the one struck; nothing
    /// for a skeleton without that bone.
    /// </summary>
    public void PlayHitEffect(Fighter attacker, MotionMaster motion)
    {
        ArgumentNullException.ThrowIfNull(attacker);
        ArgumentNullException.ThrowIfNull(motion);
        if (attacker.HitEffectBone is not null)
        {
            PlayKnock(() => OnStruck(attacker, attacker.GetHitEffectPosition()), motion.Weight, poseFirst: false);
        }
    }

    /// <summary>
    /// The hit point moved onto the drawn figure of the one the attacker strikes, to the nearest point of its box: a
    /// blow whose hit point falls short of a fighter standing further off, or passes over one lying on the ground,
    /// still sparks where it lands. A point on the figure, or a fighter drawing none, is left as it is.
    /// </summary>
    private Vector3 OnStruck(Fighter attacker, Vector3 hit)
    {
        var struck = manager?.Env.Player == attacker ? manager.Env.Enemy : manager?.Env.Player;
        return struck?.Spine is { IsDestroyed: false } spine && spine.GetComponent<SkeletonRenderer>()?.Bounds is { } box && box.Min != box.Max
            ? Vector3.Clamp(hit, box.Min, box.Max)
            : hit;
    }

    /// <summary>
    /// Knock and blood at the receiver's waist, of the weight given, where it is drawn in the pose the blow gives it
    /// (thrown down by a lost clash, flung against the wall); nothing for a skeleton without that bone.
    /// </summary>
    public void PlayHitEffect(Fighter receiver, int weight)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        if (receiver.WaistBone is not null)
        {
            PlayKnock(receiver.GetBodyPosition, weight, poseFirst: true);
        }
    }

    /// <summary>Moves the blood burst to a point of the manager's local space and starts it.</summary>
    public void PlayBloodEffect(Vector3 localPosition)
    {
        bloodEffect.Transform.LocalPosition = localPosition;
        bloodEffect.Play();
    }

    /// <summary>One sound word, on the player's half or the enemy's, if the pool hands one out.</summary>
    public void PlayLetterEffect(float scale, bool onPlayerSide, bool inFinish)
    {
        if (letters == 0)
        {
            return;
        }
        var letter = letterEffectPool.GetNextInstance();
        SetupLetterEffect(letter, scale, onPlayerSide, inFinish);
        letter.Play();
        letter.OnComplete.AddListener(() => letterEffectPool.FreeObject(letter));
    }

    /// <summary>
    /// Scales a word and places it at a random viewport point of its area (x drawn first, then y); a word on the
    /// player's side is mirrored onto the left half, shifted by the battle camera's right shift.
    /// </summary>
    public void SetupLetterEffect(LetterEffect effect, float scale, bool onPlayerSide, bool inFinish)
    {
        ArgumentNullException.ThrowIfNull(effect);
        effect.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var random = World.Current.Random;
        var min = inFinish ? LetterFinishPositionMin : LetterNormalPositionMin;
        var x = random.Range(min.X, LetterPositionMax.X);
        var y = random.Range(min.Y, LetterPositionMax.Y);
        if (onPlayerSide)
        {
            x = 1f - x + (manager?.Scene.Stage?.QuartetCamera?.RightShift ?? 0f);
        }
        var screen = uiCamera is { IsDestroyed: false } camera
            ? camera.ViewportToScreenPoint(new Vector3(x, y, 0f))
            : new Vector3(x * Canvas.DesignResolution.X, y * Canvas.DesignResolution.Y, 0f);
        effect.Transform.Position = OnCanvas(new Vector2(screen.X, screen.Y));
    }

    /// <summary>The position kept inside the knock box; z is left as it is.</summary>
    public Vector3 CorrectHitEffectPosition(Vector3 localPos) => new(
        localPos.X < KnockPositionMin.X ? KnockPositionMin.X : localPos.X > KnockPositionMax.X ? KnockPositionMax.X : localPos.X,
        localPos.Y < KnockPositionMin.Y ? KnockPositionMin.Y : localPos.Y > KnockPositionMax.Y ? KnockPositionMax.Y : localPos.Y,
        localPos.Z);

    public void AttackPhaseObserver(IAttackPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        phase.OnHitAttack.AddListener(motion => Blow(phase.Attacker, motion, LetterScaleBasic, !phase.IsAttackTurn, inFinish: false));
        phase.OnHitFinishAttack.AddListener(motion => Blow(phase.Attacker, motion, LetterScaleFinish, !phase.IsAttackTurn, inFinish: true));
    }

    public void ExtraAttackPhaseObserver(IExtraAttackPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        foreach (var step in phase.Steps)
        {
            step.OnHitStepAttack.AddListener(motion => Blow(phase.Attacker, motion, LetterScaleBasic, !phase.IsAttackTurn, inFinish: false));
        }
        phase.OnHitFinishAttack.AddListener(motion => Blow(phase.Attacker, motion, LetterScaleFinish, !phase.IsAttackTurn, inFinish: true));
    }

    public void RushPhaseObserver(IRushPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        phase.OnHitAttack.AddListener(motion => Blow(phase.Attacker, motion, LetterScaleExtra, !phase.IsAttackTurn, inFinish: false));
        phase.OnHitFinishAttack.AddListener(motion => Blow(phase.Attacker, motion, LetterScaleFinish, !phase.IsAttackTurn, inFinish: true));
        phase.OnTap.AddListener(() =>
        {
            var tap = phase.Data.HitEffectPosition;
            PlayBloodEffect(new Vector3(tap.X, tap.Y, 0f));
        });
    }

    /// <summary>A won clash strikes the loser's waist with a megaton knock and its word on the loser's half; a draw or a buff's win shows nothing.</summary>
    public void SkillPhaseObserver(ISkillPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        phase.OnEndCutin.AddListener(() =>
        {
            if (phase.IsDraw || phase.WinSkill.Skill?.Type == SkillType.Buff || phase.Loser is not { } loser)
            {
                return;
            }
            PlayHitEffect(loser, (int)Data.AttackWeight.Megaton);
            PlayLetterEffect(LetterScaleSkill, !phase.IsPlayerWin, inFinish: false);
        });
    }

    /// <summary>A fighter striking the wall: a megaton knock at its waist, the word on its own side.</summary>
    public void SuperBlownPhaseObserver(ISuperBlownPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        phase.OnHitWall.AddListener(fighter =>
        {
            PlayHitEffect(fighter, (int)Data.AttackWeight.Megaton);
            PlayLetterEffect(LetterScaleExtra, fighter == manager?.Env.Player, inFinish: false);
        });
    }

    protected override void OnDestroy()
    {
        knockEffectPool.Dispose();
        letterEffectPool.Dispose();
        base.OnDestroy();
    }

    /// <summary>A landed blow: the knock at the attacker's hit point, the word on the struck side's half.</summary>
    private void Blow(Fighter attacker, MotionMaster motion, float scale, bool playerStruck, bool inFinish)
    {
        PlayHitEffect(attacker, motion);
        PlayLetterEffect(scale, playerStruck, inFinish);
    }

    /// <summary>
    /// Blood, then a knock, at a stage point of the blow. With a battle camera they are placed once it has placed its
    /// cameras for this frame: a blow that also changes the shot (the end of a clash's cut-in) is then seen through the
    /// view the fighters are drawn with, not the one the shot leaves. With <paramref name="poseFirst"/> the point is
    /// read a frame later, once the one struck stands in the pose the blow gives it, the pose its figure is drawn in.
    /// </summary>
    private void PlayKnock(Func<Vector3> stagePoint, int weight, bool poseFirst)
    {
        if (manager?.Scene.Stage?.QuartetCamera is not { } rig)
        {
            KnockAt(stageCamera, stagePoint(), weight);
            return;
        }
        void Place()
        {
            if (!IsDestroyed)
            {
                var point = stagePoint();
                KnockAt(rig.ShowingCameraFor(point), point, weight);
            }
        }
        rig.AfterPlaced(poseFirst ? () => rig.AfterPlaced(Place) : Place);
    }

    /// <summary>
    /// Blood, then a knock if the pool hands one out, at a stage point seen by the camera given and lifted onto the
    /// interface, expressed in the manager's space through the knock template and kept inside the knock box.
    /// </summary>
    private void KnockAt(Camera? seen, Vector3 stagePoint, int weight)
    {
        var screen = seen is { IsDestroyed: false } camera ? camera.WorldToScreenPoint(stagePoint) : stagePoint;
        var world = OnCanvas(new Vector2(screen.X, screen.Y));
        knockTemplate.Transform.Position = world;
        var local = knockTemplate.Transform.LocalPosition;
        var place = CorrectHitEffectPosition(local);
        PlayBloodEffect(place);
        if (knocks == 0)
        {
            return;
        }
        var knock = knockEffectPool.GetNextInstance();
        knock.Transform.LocalPosition = place;
        knock.Play(weight);
        knock.OnComplete.AddListener(() => knockEffectPool.FreeObject(knock));
    }

    /// <summary>The world point of a screen point on the interface canvas's plane.</summary>
    private Vector3 OnCanvas(Vector2 screen) =>
        uiCanvasRect is not null && RectTransformUtility.ScreenPointToWorldPointInRectangle(uiCanvasRect, screen, out var world)
            ? world
            : new Vector3(screen, 0f);

    private T Copy<T>(T template)
        where T : Component
    {
        var copy = GameObject.Instantiate(template.GameObject);
        copy.Transform.SetParent(Transform, worldPositionStays: false);
        return copy.GetComponent<T>()!;
    }
}
