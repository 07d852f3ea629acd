using System.Numerics;
using Engine;
using Engine.UI;
using static EventTalk.EventTalkScene;

namespace EventTalk;

/// <summary>
/// The talk scene's one list of animated effect values: advanced once a frame from the last entry to the first, each
/// removed in the frame it completes, right after its completion action. Starting a change of one kind on an object
/// usually ends the running change of that kind there first, at its final state.
/// </summary>
public sealed class TalkEffectList
{
    private const string UseFadeFunctions = "Eventtalkscene SetEffectCancel() 次のものは専用関数を使用してください。:";
    private const string UnexpectedKind = "Eventtalkscene SetEffectCancel() 想定外のEffectTypeです。:";

    /// <summary>The length a shake of no duration is given, in milliseconds.</summary>
    private const float ShortestShakeMs = 0.01f;

    private readonly List<EffectVal> entries = [];

    public IReadOnlyList<EffectVal> Entries => entries;

    public int Count => entries.Count;

    /// <summary>Appends <paramref name="entry"/>, first ending the running entries of its kind on its object when asked.</summary>
    public void SetAddEffectValList(EffectVal entry, bool forcedEndSame)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (forcedEndSame)
        {
            SetSameEffectForcedEnd(entry.Obj, entry.EffectType);
        }
        entries.Add(entry);
    }

    /// <summary>
    /// One frame of every entry, last first; true when an entry that lifts the interface out of the blur still runs.
    /// Entries a completion action adds are first advanced in the next frame.
    /// </summary>
    public bool EffectUpdate(float deltaTime)
    {
        var blurRuns = false;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (i >= entries.Count)
            {
                continue;
            }
            var entry = entries[i];
            if (entry.EffectUpdate(deltaTime))
            {
                entry.EndAction?.Invoke();
                entries.Remove(entry);
            }
            else if (entry.UseBlurEnvironment)
            {
                blurRuns = true;
            }
        }
        return blurRuns;
    }

    /// <inheritdoc cref="SetSameEffectForcedEnd(GameObject?, TalkEffectType)"/>
    public bool SetSameEffectForcedEnd(EffectVal entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        return SetSameEffectForcedEnd(entry.Obj, entry.EffectType);
    }

    /// <summary>
    /// Ends every running entry of <paramref name="kind"/> on <paramref name="obj"/> at once at its final state and runs
    /// its action; fades are left to their own ending. True when one was ended.
    /// </summary>
    public bool SetSameEffectForcedEnd(GameObject? obj, TalkEffectType kind)
    {
        var ended = new List<EffectVal>();
        foreach (var entry in entries.ToList())
        {
            if (entry.Obj is not { IsDestroyed: false } target || target != obj || entry.EffectType != kind)
            {
                continue;
            }
            if (!Finish(entry, target))
            {
                continue;
            }
            entry.EndAction?.Invoke();
            ended.Add(entry);
        }
        entries.RemoveAll(ended.Contains);
        return ended.Count > 0;
    }

    /// <summary>Lets go of every entry on <paramref name="obj"/>: fades jump to their end without their actions, the rest stop where they are.</summary>
    public void ReleaseSameObjEffect(GameObject? obj)
    {
        foreach (var entry in entries.Where(entry => entry.Obj == obj))
        {
            if (obj is { IsDestroyed: false } target)
            {
                EndFade(entry, target);
            }
            entry.DestroyEffectVal();
        }
    }

    /// <summary>
    /// The running entries of <paramref name="kind"/> that belong to <paramref name="obj"/>: made for it, or for one
    /// of its children (the entry then carries the object's name); entries of no duration or on a gone object are left out.
    /// </summary>
    public List<EffectVal> GetEffectValList(TalkEffectType kind, GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return entries.Where(entry => entry.EffectType == kind && entry.Obj is { IsDestroyed: false } && entry.EndTime > 0f
            && (entry.Obj == obj || (entry.Name.Length > 0 && string.Equals(entry.Name, obj.Name, StringComparison.Ordinal)))).ToList();
    }

    public void SetMove(GameObject? obj, Vector3 target, float durationMs, Action? endAction)
    {
        if (obj is { IsDestroyed: false } && durationMs >= 0f)
        {
            Start(obj, TalkEffectType.move, () => obj.Transform.LocalPosition, target, durationMs, endAction);
        }
    }

    public void SetMoveRound(GameObject? obj, Vector3 offset, float durationMs, Action? endAction)
    {
        if (obj is { IsDestroyed: false } && durationMs >= 0f)
        {
            Start(obj, TalkEffectType.moveRound, () => obj.Transform.LocalPosition, offset, durationMs, endAction);
        }
    }

    public void SetRotate(GameObject? obj, Vector3 target, float durationMs)
    {
        if (obj is { IsDestroyed: false } && durationMs >= 0f)
        {
            Start(obj, TalkEffectType.rotate, () => obj.Transform.LocalEulerAngles, target, durationMs, null);
        }
    }

    public void SetScale(GameObject? obj, Vector3 target, float durationMs)
    {
        if (obj is { IsDestroyed: false } && durationMs >= 0f)
        {
            Start(obj, TalkEffectType.scale, () => obj.Transform.LocalScale, target, durationMs, null);
        }
    }

    /// <summary>
    /// Shakes <paramref name="obj"/> about where it stands, the strength going from one magnitude to the other. A shake
    /// that does not loop silently replaces the object's running shakes and puts the object back where it started.
    /// </summary>
    public void SetShake(GameObject? obj, float startMagnitude, float endMagnitude, float durationMs, bool loop)
    {
        if (obj is not { IsDestroyed: false } || durationMs < 0f)
        {
            return;
        }
        var start = obj.Transform.LocalPosition;
        var entry = new EffectVal(obj, TalkEffectType.shake, start, Vector3.Zero, durationMs == 0f ? ShortestShakeMs : durationMs, null)
        {
            StartValue = startMagnitude,
            EndValue = endMagnitude,
        };
        if (loop)
        {
            entry.SetLoop(true);
        }
        else
        {
            entries.RemoveAll(other => other.Obj == obj && other.EffectType == TalkEffectType.shake);
            entry.EndAction = () =>
            {
                if (!obj.IsDestroyed)
                {
                    obj.Transform.LocalPosition = start;
                }
            };
        }
        SetAddEffectValList(entry, true);
    }

    /// <summary>Ends the object's running change of the kind first, so the new one starts from where that one ends.</summary>
    private void Start(GameObject obj, TalkEffectType kind, Func<Vector3> current, Vector3 target, float durationMs, Action? endAction)
    {
        SetSameEffectForcedEnd(obj, kind);
        entries.Add(new EffectVal(obj, kind, current(), target, durationMs, endAction));
    }

    /// <summary>Puts a forced-ended entry at its final state; false for the kinds left running.</summary>
    private static bool Finish(EffectVal entry, GameObject target)
    {
        var transform = target.Transform;
        switch (entry.EffectType)
        {
            case TalkEffectType.scale:
                transform.LocalScale = entry.TargetPos;
                return true;
            case TalkEffectType.move:
                transform.LocalPosition = entry.TargetPos;
                return true;
            case TalkEffectType.moveRound:
            case TalkEffectType.shake:
                transform.LocalPosition = entry.StartPos;
                return true;
            case TalkEffectType.rotate:
                transform.LocalEulerAngles = EffectVal.WrapAngle(entry.TargetPos);
                return true;
            case TalkEffectType.inQuart:
            case TalkEffectType.outQuart:
                GameObject.Destroy(target);
                return true;
            case TalkEffectType.bgBlur:
                if (entry.Blur is { IsDestroyed: false } blur)
                {
                    blur.BlurSize = entry.EndValue;
                    blur.Enabled = false;
                }
                return true;
            case TalkEffectType.hide:
            case TalkEffectType.face:
                return false;
            case TalkEffectType.fadeColor:
            case TalkEffectType.fadeAlpha:
            case TalkEffectType.setColor:
            case TalkEffectType.setAlpha:
                Log.Warning(UseFadeFunctions + entry.EffectType);
                return false;
            default:
                Log.Warning(UnexpectedKind + entry.EffectType);
                return true;
        }
    }

    private static void EndFade(EffectVal entry, GameObject target)
    {
        var image = target.GetComponent<Graphic>();
        switch (entry.EffectType)
        {
            case TalkEffectType.fadeColor or TalkEffectType.setColor when image is not null:
                image.Color = entry.TargetColor;
                break;
            case TalkEffectType.fadeAlpha or TalkEffectType.setAlpha when entry.Cg is { } group:
                group.Alpha = entry.EndValue;
                break;
            case TalkEffectType.fadeAlpha or TalkEffectType.setAlpha when image is not null:
                image.Color = image.Color.WithAlpha(entry.EndValue);
                break;
            default:
                break;
        }
    }
}
