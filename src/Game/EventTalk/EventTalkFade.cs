using System.Globalization;
using Engine;
using Engine.Drawing;
using Engine.UI;
using static EventTalk.EventTalkScene;

namespace EventTalk;

/// <summary>
/// Every colour and alpha change of a talk object: fades and sets of colour or alpha on an object's graphic or on each
/// child graphic, the forced end of an object's running fades, the character fade with its face and body layering,
/// and the tone-down of the characters and name tags that are not speaking. Each change is an entry of the scene's
/// effect list; durations are milliseconds.
/// </summary>
public static class EventTalkFade
{
    public static readonly Color TOON_DOWN_COLOR = new(0.6f, 0.6f, 0.6f, 1f);
    public static readonly Color BASE_COLOR = new(1f, 1f, 1f, 1f);

    private const string ColourWarning = "EventTalkFade SetFadeColor() targetColorがColorの値ではありません！ targetColor:";

    private static readonly string[] frameNames =
        [EventTalkUtilData.ConstMaskObjectName, EventTalkUtilData.ConstMaskLastObjectName, "Frame", EventTalkUtilData.ConstOutlineObjectName];

    /// <summary>Fades or sets the colour of the object's graphic, or of each direct child graphic when it has none.</summary>
    public static void SetFadeColor(TalkEffectList list, GameObject? obj, Color target, float durationMs, Action? action, bool argNonFrame, bool argStopFuncFlag)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (durationMs < 0f || obj is not { IsDestroyed: false })
        {
            return;
        }
        if (argStopFuncFlag)
        {
            SetColorAlphaForcedEnd(list, obj, true);
        }
        if (target.R > 1f || target.G > 1f || target.B > 1f || target.A > 1f)
        {
            Log.Warning(ColourWarning + string.Create(CultureInfo.InvariantCulture, $"RGBA({target.R:0.000}, {target.G:0.000}, {target.B:0.000}, {target.A:0.000})"));
        }
        if (obj.GetComponent<Graphic>() is { } own)
        {
            FadeColorOf(list, obj, own, target, durationMs, action, "");
            return;
        }
        foreach (var (child, graphic) in ChildGraphics(obj))
        {
            if (argNonFrame && frameNames.Contains(child.Name, StringComparer.Ordinal))
            {
                continue;
            }
            FadeColorOf(list, child, graphic, target, durationMs, action, obj.Name);
        }
    }

    /// <summary>Fades or sets the alpha of the object's alpha group, else of its graphic, else of each direct child graphic.</summary>
    public static void SetFadeAlpha(TalkEffectList list, GameObject? obj, float alpha, float durationMs, Action? action)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (durationMs < 0f || obj is not { IsDestroyed: false })
        {
            return;
        }
        SetColorAlphaForcedEnd(list, obj, true);
        if (obj.GetComponent<CanvasGroup>() is { } group)
        {
            if (durationMs == 0f)
            {
                group.Alpha = alpha;
                action?.Invoke();
                return;
            }
            list.SetAddEffectValList(new EffectVal(obj, TalkEffectType.fadeAlpha, new Color(0f, 0f, 0f, group.Alpha), new Color(0f, 0f, 0f, alpha), durationMs, action)
            {
                StartValue = group.Alpha,
                EndValue = alpha,
            }, false);
            return;
        }
        if (obj.GetComponent<Graphic>() is { } own)
        {
            FadeAlphaOf(list, obj, own, alpha, durationMs, action, "");
            return;
        }
        foreach (var (child, graphic) in ChildGraphics(obj))
        {
            // The children's entries carry no action: an alpha fade over children never reports its end.
            FadeAlphaOf(list, child, graphic, alpha, durationMs, durationMs == 0f ? action : null, obj.Name);
        }
    }

    /// <summary>Puts every running colour and alpha fade of the object at its target at once and marks it finished.</summary>
    public static void SetColorAlphaForcedEnd(TalkEffectList list, GameObject? obj, bool argEndActionFlag)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (obj is not { IsDestroyed: false })
        {
            return;
        }
        foreach (var entry in list.GetEffectValList(TalkEffectType.fadeColor, obj))
        {
            foreach (var graphic in Targets(entry.Obj))
            {
                graphic.Color = entry.TargetColor;
                RunAction(entry, argEndActionFlag);
            }
            entry.DestroyEffectVal();
        }
        foreach (var entry in list.GetEffectValList(TalkEffectType.fadeAlpha, obj))
        {
            if (entry.Cg is { IsDestroyed: false } group)
            {
                group.Alpha = entry.TargetColor.A;
                RunAction(entry, argEndActionFlag);
            }
            else
            {
                foreach (var graphic in Targets(entry.Obj))
                {
                    graphic.Color = graphic.Color.WithAlpha(entry.TargetColor.A);
                    RunAction(entry, argEndActionFlag);
                }
            }
            entry.DestroyEffectVal();
        }
    }

    /// <summary>
    /// The character fade: while it involves transparency the face takes the face material and the body is drawn over
    /// it (under the last mask); without an action of its own the fade's end restores the layering.
    /// </summary>
    public static void SetFadeCharactorColor(TalkEffectList list, GameObject? chara, Material? faceMaterial, Material? bodyMaterial, Color target, float durationMs, Action? action, bool argNonFrame, bool argStopFuncFlag)
    {
        ArgumentNullException.ThrowIfNull(list);
        SetColorAlphaForcedEnd(list, chara, true);
        if (chara is not { IsDestroyed: false } || FindImage(chara, "Face") is not { } face || FindImage(chara, "Body") is not { } body)
        {
            return;
        }
        var lastMask = FindImage(chara, EventTalkUtilData.ConstMaskLastObjectName) is null ? 0 : 1;
        if (target.A < 1f || face.Color.A < 1f)
        {
            face.Material = faceMaterial;
            var siblings = body.Transform.Parent?.ChildCount ?? 1;
            body.Transform.SetSiblingIndex(siblings - 1 - lastMask);
        }
        action ??= () =>
        {
            if (face.IsDestroyed || body.IsDestroyed)
            {
                return;
            }
            face.Material = bodyMaterial;
            var n = body.Transform.Parent?.ChildCount ?? 1;
            var noMask = FindImage(chara, EventTalkUtilData.ConstMaskObjectName) is null ? 1 : 0;
            var outline = FindImage(chara, EventTalkUtilData.ConstOutlineObjectName) is null ? 0 : 1;
            body.Transform.SetSiblingIndex(Math.Max(0, n - 2 + noMask - outline - lastMask));
        };
        SetFadeColor(list, chara, target, durationMs, action, argNonFrame, argStopFuncFlag);
    }

    /// <summary>Tones the object down to grey or back to full colour; a running colour fade keeps going toward the toned colour.</summary>
    public static void SetToonDown(TalkEffectList list, GameObject? obj, bool flag)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (obj is not { IsDestroyed: false } || EventTalkObjData.IsToonDown(obj) == flag)
        {
            return;
        }
        var colour = flag ? TOON_DOWN_COLOR : BASE_COLOR;
        var running = list.GetEffectValList(TalkEffectType.fadeColor, obj);
        if (running.Count == 0)
        {
            SetFadeColor(list, obj, colour, 0f, null, false, false);
        }
        else
        {
            foreach (var entry in running)
            {
                entry.TargetColor = colour with { A = entry.TargetColor.A };
            }
        }
        EventTalkObjData.SetToonDown(obj, flag);
    }

    /// <summary>The first image of that name among the active objects of the subtree, parent before children.</summary>
    public static Image? FindImage(GameObject root, string name)
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.GetComponentsInChildren<Image>().FirstOrDefault(image => image.GameObject.Name == name);
    }

    private static void FadeColorOf(TalkEffectList list, GameObject target, Graphic graphic, Color colour, float durationMs, Action? action, string parentName)
    {
        if (durationMs == 0f)
        {
            graphic.Color = colour;
            action?.Invoke();
            return;
        }
        var entry = new EffectVal(target, TalkEffectType.fadeColor, graphic.Color, colour, durationMs, action);
        entry.SetName(parentName);
        list.SetAddEffectValList(entry, false);
    }

    private static void FadeAlphaOf(TalkEffectList list, GameObject target, Graphic graphic, float alpha, float durationMs, Action? action, string parentName)
    {
        if (durationMs == 0f)
        {
            graphic.Color = graphic.Color.WithAlpha(alpha);
            action?.Invoke();
            return;
        }
        var entry = new EffectVal(target, TalkEffectType.fadeAlpha, graphic.Color, new Color(0f, 0f, 0f, alpha), durationMs, action)
        {
            EndValue = alpha,
        };
        entry.SetName(parentName);
        list.SetAddEffectValList(entry, false);
    }

    private static List<(GameObject Child, Graphic Graphic)> ChildGraphics(GameObject obj)
    {
        var found = new List<(GameObject, Graphic)>();
        foreach (var child in obj.Transform.Children)
        {
            if (child.GameObject.GetComponent<Graphic>() is { } graphic)
            {
                found.Add((child.GameObject, graphic));
            }
        }
        return found;
    }

    /// <summary>The entry object's own graphic, or each direct child graphic when it has none.</summary>
    private static IEnumerable<Graphic> Targets(GameObject? obj) =>
        obj is not { IsDestroyed: false } ? [] : obj.GetComponent<Graphic>() is { } own ? [own] : ChildGraphics(obj).Select(pair => pair.Graphic);

    private static void RunAction(EffectVal entry, bool run)
    {
        if (run)
        {
            entry.EndAction?.Invoke();
        }
    }
}
