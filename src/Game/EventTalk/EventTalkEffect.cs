using System.Numerics;
using Common.Talk;
using Engine;
using Engine.Animation;
using Engine.Particles;

namespace EventTalk;

/// <summary>
/// One animated effect object of a talk: its animator plays the looping state "on" for a number of passes (−1 for
/// ever) and the ending state "off" when asked to end; its particle systems pause and play with the talk.
/// </summary>
public sealed class EventTalkEffect : Component
{
    public const string ConstStartAnimName = "on";
    public const string ConstEndAnimName = "off";

    private const string LoopWarning = "[EventTalkEffect] SetInit : ループ回数が不正です　argLoopMaxNum:";
    private const string AnimatorWarning = "[EventTalkEffect] SetInit : エフェクトにAnimatorが入っていません！　:";

    public Animator? AnimData { get; private set; }

    /// <summary>The effect name it was made with.</summary>
    public string EffectName { get; private set; } = "";

    public CharaPositionType DispSide { get; private set; }

    /// <summary>The passes to play; −1 plays for ever.</summary>
    public int LoopMaxNum { get; private set; }

    public int LoopNum { get; private set; }

    /// <summary>The animator layer watched.</summary>
    public int LayerNo { get; private set; }

    public bool EndFlag { get; private set; }

    public IReadOnlyList<ParticleSystem> ParticleSysList { get; private set; } = [];

    /// <summary>
    /// A copy of <paramref name="template"/> under <paramref name="parent"/> playing its effect; none, with a warning,
    /// for a loop count below −1 or a template without an animator.
    /// </summary>
    public static EventTalkEffect? SetInit(GameObject template, GameObject? parent, string name, CharaPositionType side, Vector3 position, Vector3 scale, Vector3 rotation, int loopMaxNum)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (loopMaxNum < -1)
        {
            Log.Warning(LoopWarning + loopMaxNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return null;
        }
        var instance = GameObject.Instantiate(template, parent?.Transform, worldPositionStays: false);
        instance.SetActive(true);
        instance.Transform.LocalPosition = position;
        instance.Transform.LocalScale = scale;
        instance.Transform.LocalEulerAngles = rotation;
        var effect = instance.AddComponent<EventTalkEffect>();
        effect.AnimData = instance.GetComponent<Animator>();
        if (effect.AnimData is null)
        {
            GameObject.Destroy(instance);
            Log.Warning(AnimatorWarning + template.Name);
            return null;
        }
        effect.LoopMaxNum = loopMaxNum;
        effect.EffectName = name;
        effect.DispSide = side;
        effect.ParticleSysList = instance.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        return effect;
    }

    public void StopEffect()
    {
        if (AnimData is { } animator)
        {
            animator.Speed = 0f;
        }
        foreach (var particles in ParticleSysList)
        {
            particles.Pause();
        }
    }

    public void ResumeEffect()
    {
        if (AnimData is { } animator)
        {
            animator.Speed = 1f;
        }
        foreach (var particles in ParticleSysList)
        {
            particles.Play();
        }
    }

    public bool IsEnd() => EndFlag;

    /// <summary>An empty name matches every name, the side <see cref="CharaPositionType.none"/> every side.</summary>
    public bool IsEqualData(string? name, CharaPositionType side) =>
        (string.IsNullOrEmpty(name) || string.Equals(name, EffectName, StringComparison.Ordinal)) && (side == CharaPositionType.none || side == DispSide);

    /// <summary>Plays the ending state; the effect ends once it has played through.</summary>
    public void SetEndAnim()
    {
        LoopMaxNum = 0;
        EventTalkUtil.PlayAnim(AnimData, ConstEndAnimName, false);
    }

    public void Destroy() => GameObject.Destroy(GameObject);

    /// <summary>
    /// Counts a pass in every frame the watched state stands at or past its end; the count reached, the effect is
    /// marked ended, else the looping state plays on.
    /// </summary>
    public void EffectUpdate()
    {
        if (EndFlag || AnimData is not { } animator || animator.GetCurrentAnimatorStateInfo(LayerNo).NormalizedTime < 1f)
        {
            return;
        }
        if (LoopMaxNum >= 0)
        {
            LoopNum++;
            if (LoopNum >= LoopMaxNum)
            {
                EndFlag = true;
                return;
            }
        }
        EventTalkUtil.PlayAnim(animator, ConstStartAnimName, false);
    }

    protected override void Update() => EffectUpdate();
}
