using System.Numerics;
using Common.Talk;
using Engine;

namespace EventTalk;

/// <summary>The talk's live effect objects, in the order they were made; those that ended are destroyed once a frame.</summary>
public sealed class EventTalkEffectManager : Component
{
    private readonly List<EventTalkEffect> effectList = [];

    public IReadOnlyList<EventTalkEffect> EffectList => effectList;

    /// <summary>The manager on <paramref name="obj"/>, added when it has none.</summary>
    public static EventTalkEffectManager SetInit(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.GetComponent<EventTalkEffectManager>() ?? obj.AddComponent<EventTalkEffectManager>();
    }

    /// <summary>
    /// Command 33: the effect of option 0 at an anchor (option 1) plus an offset, with its scale, turn and loop count.
    /// A name too short, a template the talk did not load or one without an animator makes nothing.
    /// </summary>
    public void SetEffect(TalkData data, GameObject? template, GameObject? parent, GameObject? right, GameObject? left, GameObject? center)
    {
        ArgumentNullException.ThrowIfNull(data);
        var name = EventTalkUtil.GetOptionsString(data, 0);
        if (name is not { Length: >= 2 } || template is null)
        {
            return;
        }
        EventTalkUtil.GetOptionsEnum<CharaPositionType>(data, 1, out var side);
        var anchor = side switch
        {
            CharaPositionType.left => left,
            CharaPositionType.center => center,
            CharaPositionType.right => right,
            _ => null,
        };
        var at = anchor?.RectTransform?.AnchoredPosition ?? Vector2.Zero;
        var position = new Vector3((EventTalkUtil.GetOptionsInt(data, 2) ?? 0) + at.X, (EventTalkUtil.GetOptionsInt(data, 3) ?? 0) + at.Y, 0f);
        var scale = EventTalkUtil.GetOptionsFloat(data, 4) ?? 0f;
        var rotation = new Vector3(0f, 0f, EventTalkUtil.GetOptionsFloat(data, 5) ?? 0f);
        if (EventTalkEffect.SetInit(template, parent, name, side, position, new Vector3(scale, scale, 1f), rotation, EventTalkUtil.GetOptionsInt(data, 6) ?? 0) is { } effect)
        {
            effectList.Add(effect);
        }
    }

    /// <summary>Command 36: the matching effects end at once, or with the flag through their ending state.</summary>
    public void DestroyEffect(TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var name = EventTalkUtil.GetOptionsString(data, 0);
        if (name is not { Length: >= 2 })
        {
            return;
        }
        EventTalkUtil.GetOptionsEnum<CharaPositionType>(data, 1, out var side);
        var withEnd = string.Equals(EventTalkUtil.GetOptionsString(data, 2), "true", StringComparison.Ordinal);
        foreach (var effect in effectList.ToList())
        {
            if (!effect.IsEqualData(name, side))
            {
                continue;
            }
            if (withEnd)
            {
                effect.SetEndAnim();
            }
            else
            {
                effect.Destroy();
                effectList.Remove(effect);
            }
        }
    }

    public bool IsExistEffect() => effectList.Count > 0;

    public void StopEffect()
    {
        foreach (var effect in effectList)
        {
            effect.StopEffect();
        }
    }

    public void ResumeEffect()
    {
        foreach (var effect in effectList)
        {
            effect.ResumeEffect();
        }
    }

    protected override void Update()
    {
        foreach (var effect in effectList.Where(effect => effect.IsDestroyed || effect.IsEnd()).ToList())
        {
            if (!effect.IsDestroyed)
            {
                effect.Destroy();
            }
            effectList.Remove(effect);
        }
    }
}
