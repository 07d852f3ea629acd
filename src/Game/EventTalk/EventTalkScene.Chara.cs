/*
 * Puts talk characters on the scene and takes them off again. ShowCharacter removes an earlier
 * showing of the same name, clones a template, dresses its frame, wraps the clone in a base object
 * under a position anchor and lets Enter start the slide and the name tag. The base sits on the
 * anchor, so a character's local position is its offset from its resting place, and zero means at
 * rest. The finished object is kept in the command's own TalkData, where GetCharaObj finds it
 * later by name. Timed changes go through the shared EffectValList, and DestroyChara ends them
 * before the objects go.
 */
using System.Numerics;
using Common;
using Common.Talk;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;

namespace EventTalk;

public sealed partial class EventTalkScene
{
    /// <summary>
    /// Name of the wrapper between an anchor and a character. The wrapper carries the anchoring,
    /// which leaves the character's own local position free for slides.
    /// </summary>
    private const string BaseObjectName = "CharaBaseObj";

    /// <summary>
    /// The three lists run in parallel: one frame style has the same index in each. FramePictures
    /// uses them only when the index lies inside all three.
    /// </summary>
    [FileField]
    private List<Sprite?> charaBGImage = [];
    [FileField]
    private List<Sprite?> charaBGMaskImage = [];
    [FileField]
    private List<Sprite?> charaBGOutlineImage = [];

    /// <summary>
    /// Source of the character templates that ShowCharacter clones. The scene holds it for its
    /// whole life and disposes it in OnDestroy.
    /// </summary>
    private readonly TalkTemplates templates = new();

    /// <summary>The material of the "Mask" copies of a character's frame.</summary>
    public Material? FrameMaskMaterial { get; set; } = new("FrameMask");

    /// <summary>The material of the "MaskLast" copies; none leaves them out.</summary>
    public Material? FrameMaskLastMaterial { get; set; }

    /// <summary>Every picture of a shown character draws with it.</summary>
    public Material? FadeBodyMaterial { get; set; } = new("FadeBody");

    /// <summary>The face draws with it while a transparent fade runs; the frame's outline always does.</summary>
    public Material? FadeFaceMaterial { get; set; } = new("FadeFace");

    public IReadOnlyList<Sprite?> CharaBGImage => charaBGImage;

    /// <summary>Command 7: brings a character on at its anchor, replacing an earlier showing of the same name.</summary>
    public void ShowCharacter(TalkData data)
    {
        // Options in order: name, face, position, facing, scale, entrance, milliseconds, frame
        // style and fade. Missing numbers become scale 1, time 0 and style 0, and only the exact
        // lower-case text "true" turns the fade on.
        ArgumentNullException.ThrowIfNull(data);
        var name = EventTalkUtil.GetOptionsString(data, 0);
        var faceName = EventTalkUtil.GetOptionsString(data, 1);
        EventTalkUtil.GetOptionsEnum<CharaPositionType>(data, 2, out var position);
        EventTalkUtil.GetOptionsEnum<CharaDirectionType>(data, 3, out var direction);
        var scale = EventTalkUtil.GetOptionsFloat(data, 4) ?? 1f;
        EventTalkUtil.GetOptionsEnum<MoveDirectionType>(data, 5, out var entrance);
        var durationMs = (float)(EventTalkUtil.GetOptionsInt(data, 6) ?? 0);
        var frameIndex = EventTalkUtil.GetOptionsInt(data, 7) ?? 0;
        var fade = string.Equals(EventTalkUtil.GetOptionsString(data, 8), "true", StringComparison.Ordinal);
        // Earlier showings go before the name and template are checked, so a command whose
        // template can't be found still takes the old character off. Clearing Obj keeps the old
        // record from being found as a live character afterwards.
        foreach (var earlier in Context?.TalkDataList ?? [])
        {
            if (earlier.HasLiveObject && earlier.Command == TalkCommandType.ShowChara && name is not null
                && string.Equals(EventTalkUtil.GetOptionsString(earlier, 0), name, StringComparison.Ordinal))
            {
                DestroyChara(earlier.Obj, name);
                earlier.Obj = null;
            }
        }
        // Without a usable template the command ends here with data.Obj unset, so later commands
        // do not find a character through this record.
        if (name is null || name.Length < 2 || CharacterTemplate(name) is not { } template)
        {
            return;
        }
        var chara = GameObject.Instantiate(template);
        chara.SetActive(true);
        if (chara.RectTransform is { } rect)
        {
            rect.Pivot = new Vector2(0.5f, 0f);
        }
        // A null result from FramePictures fails the pattern, and the frame then keeps the
        // template's picture and gets no copies. The frame takes its sprite before SetFrameMaskObj
        // clones it.
        if (EventTalkUtil.FindChild(chara, "Frame")?.GetComponent<Image>() is { } frame && FramePictures(frameIndex) is var (picture, mask, outline))
        {
            frame.Sprite = picture;
            frame.SetNativeSize();
            SetFrameMaskObj(frame.GameObject, mask, outline, FrameMaskMaterial, FadeFaceMaterial, FrameMaskLastMaterial);
        }
        // Runs after the mask and outline copies exist, so that they land on the same base height
        // as the frame they belong to.
        foreach (var image in chara.GetComponentsInChildren<Image>())
        {
            image.Transform.LocalPosition = new Vector3(0f, EventTalkUtilData.ConstBaseY, 0f);
        }
        foreach (var part in new[] { EventTalkFade.FindImage(chara, "Face"), EventTalkFade.FindImage(chara, "Body") })
        {
            if (part is not null)
            {
                part.Material = FadeBodyMaterial;
            }
        }
        // The base is placed at zero offset and scale one under the anchor. Because the scale
        // option goes on the character and not on the base, slide distances are not multiplied by
        // it.
        var baseObj = GameObject.CreateUI(BaseObjectName);
        baseObj.Layer = chara.Layer;
        chara.Transform.SetParent(baseObj.Transform, worldPositionStays: false);
        var anchor = CharaAnchor(position);
        baseObj.Transform.SetParent(anchor?.Transform, worldPositionStays: false);
        baseObj.Transform.LocalPosition = Vector3.Zero;
        baseObj.Transform.LocalScale = Vector3.One;
        chara.Transform.LocalPosition = Vector3.Zero;
        // Enter needs the parent chain of character, base and anchor to be in place, since the
        // start it sets is an offset inside the base.
        Enter(chara, name, position, entrance, durationMs, fade, anchor);
        // A timed fade needs two steps: a zero-length one to transparent, then the run to white
        // over the given time. With a time of 0 the transparent step is left out and the character
        // is set straight to white.
        if (fade || entrance == MoveDirectionType.none)
        {
            if (durationMs > 0f)
            {
                EventTalkFade.SetFadeCharactorColor(EffectValList, chara, FadeFaceMaterial, FadeBodyMaterial, new Color(0f, 0f, 0f, 0f), 0f, null, false, true);
            }
            EventTalkFade.SetFadeCharactorColor(EffectValList, chara, FadeFaceMaterial, FadeBodyMaterial, Color.White, durationMs, null, false, true);
        }
        EventTalkCharactorFace.SetFace(chara, direction, faceName);
        chara.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // From here on GetCharaObj can find the character, and a later showing of the same name
        // can remove it.
        data.Obj = chara;
    }

    /// <summary>The shown object of the earliest live <see cref="TalkCommandType.ShowChara"/> naming exactly <paramref name="name"/>.</summary>
    public GameObject? GetCharaObj(string? name) =>
        name is null ? null : TalkCommandDispatcher.FindTalkData(Context?.TalkDataList, TalkCommandType.ShowChara, name)?.Obj;

    /// <summary>Slides the character and its name tag together, each relative to its own anchor.</summary>
    public void SetCharaMove(GameObject? chara, string? name, Vector3 target, float durationMs, Action? action)
    {
        EffectValList.SetMove(chara, target, durationMs, action);
        // The tag first takes the character's local position, so both start with the same offset
        // and cover the same distance. A character 600 left of its anchor puts its tag 600 left of
        // the tag's own anchor. Only the character's move carries the action, which keeps it from
        // running twice.
        if (chara is { IsDestroyed: false } && NameTag?.GetNameTag(name) is { } tag)
        {
            tag.Transform.LocalPosition = chara.Transform.LocalPosition;
            EffectValList.SetMove(tag, target, durationMs, null);
        }
    }

    /// <summary>Takes the character off at once: its effects end without their actions and its name tag goes.</summary>
    public void DestroyChara(GameObject? chara, string? name)
    {
        if (chara is null)
        {
            return;
        }
        // Effects are released before the objects are destroyed, so none is left running on a
        // character that is gone.
        EffectValList.ReleaseSameObjEffect(chara);
        ShowNameTag(false, CharaPositionType.none, name, false, 0f);
        // The character is taken out of the base first, and then the two are destroyed separately.
        // The base has to go too, or an empty wrapper would stay under the anchor after each
        // showing.
        if (chara.Transform.Parent is { } baseObj)
        {
            chara.Transform.SetParent(null, worldPositionStays: false);
            GameObject.Destroy(baseObj.GameObject);
        }
        GameObject.Destroy(chara);
    }

    /// <summary>Puts the frame's mask first, and its outline and last mask (when there are) after everything, beside the frame.</summary>
    public static void SetFrameMaskObj(GameObject frame, Sprite? mask, Sprite? outline, Material? maskMaterial, Material? faceMaterial, Material? maskLastMaterial)
    {
        ArgumentNullException.ThrowIfNull(frame);
        // The calls leave the siblings in the order mask, existing children, outline, last mask.
        // Swapping the last two calls would put the outline after the last mask.
        Copy(frame, EventTalkUtilData.ConstMaskObjectName, mask, maskMaterial).Transform.SetAsFirstSibling();
        if (outline is not null)
        {
            Copy(frame, EventTalkUtilData.ConstOutlineObjectName, outline, faceMaterial).Transform.SetAsLastSibling();
        }
        if (maskLastMaterial is not null)
        {
            Copy(frame, EventTalkUtilData.ConstMaskLastObjectName, mask, maskLastMaterial).Transform.SetAsLastSibling();
        }
    }

    /// <summary>Command 13: every shown character and every name tag back to full colour.</summary>
    public void ClearCharaToonDown()
    {
        foreach (var data in Context?.TalkDataList ?? [])
        {
            if (data.Command == TalkCommandType.ShowChara && data.HasLiveObject)
            {
                EventTalkFade.SetToonDown(EffectValList, data.Obj, false);
            }
        }
        NameTag?.ClearToonDownNameTag(EffectValList);
    }

    protected override void OnDestroy() => templates.Dispose();

    /// <summary>
    /// Turns a name that is refused with an ArgumentException into a logged warning and null, so
    /// that a bad name in a script costs one character and not the whole talk. Other exceptions
    /// pass through.
    /// </summary>
    private GameObject? CharacterTemplate(string name)
    {
        try
        {
            return templates.Get(Context?.Assets, AssetPathGetting.GetEventTalkPrefab(name));
        }
        catch (ArgumentException refused)
        {
            Log.Warning("[EventTalkScene] " + refused.Message);
            return null;
        }
    }

    /// <summary>
    /// The frame, mask and outline of a frame style: the scene's own when it has that style, else those the talk
    /// loaded; none for a style neither has.
    /// </summary>
    private (Sprite? Frame, Sprite? Mask, Sprite? Outline)? FramePictures(int index)
    {
        if (index < 0)
        {
            return null;
        }
        // The index must fit the shortest list. With 4 frames, 4 masks and 3 outlines, style 3
        // fails the last test and is looked up among the talk's loaded pictures instead.
        if (index < charaBGImage.Count && index < charaBGMaskImage.Count && index < charaBGOutlineImage.Count)
        {
            return (charaBGImage[index], charaBGMaskImage[index], charaBGOutlineImage[index]);
        }
        var paths = EventTalkScriptReader.GetTalkFramePaths(index);
        var loaded = paths.Select(path => Context?.Assets?.Get<Sprite>(path)).ToArray();
        // Only the frame picture decides whether the style exists; a missing mask or outline is
        // passed on as null. Without a Context or its Assets the lookups give null, and so does
        // the method.
        return loaded[0] is null ? null : (loaded[0], loaded[1], loaded[2]);
    }

    /// <summary>
    /// Positions other than these three give null, and ShowCharacter then leaves the base without a
    /// parent.
    /// </summary>
    private GameObject? CharaAnchor(CharaPositionType position) => position switch
    {
        CharaPositionType.left => Anchor("CharaPosAnchorLeft"),
        CharaPositionType.center => Anchor("CharaPosAnchorCenter"),
        CharaPositionType.right => Anchor("CharaPosAnchorRight"),
        _ => null,
    };

    /// <summary>Where the character starts, then the slide of character and tag to their resting places.</summary>
    private void Enter(GameObject chara, string name, CharaPositionType position, MoveDirectionType entrance, float durationMs, bool fade, GameObject? anchor)
    {
        var from = Vector2.Zero;
        if (anchor?.RectTransform is { } at)
        {
            from = at.AnchoredPosition;
        }
        // Starts are offsets from the anchor. Up and down use fixed distances, while left and
        // right are measured to an outside anchor. Other entrances start at rest, at zero.
        var start = entrance switch
        {
            MoveDirectionType.up => new Vector3(0f, fade ? EventTalkUtilData.ConstFadeOutMove : EventTalkUtilData.ConstCharaOutY, 0f),
            MoveDirectionType.down => new Vector3(0f, -(fade ? EventTalkUtilData.ConstFadeOutMove : EventTalkUtilData.ConstCharaOutY), 0f),
            MoveDirectionType.left => OutStart("CharaPosAnchorLeftOut", from, fade, -EventTalkUtilData.ConstFadeOutMove),
            MoveDirectionType.right => OutStart("CharaPosAnchorRightOut", from, fade, EventTalkUtilData.ConstFadeOutMove),
            _ => Vector3.Zero,
        };
        chara.Transform.LocalPosition = start;
        // The tag is shown before the slide because SetCharaMove looks it up by name and lines it
        // up with the character.
        ShowNameTag(true, position, name, fade || entrance == MoveDirectionType.none, durationMs);
        if (entrance is MoveDirectionType.up or MoveDirectionType.down or MoveDirectionType.left or MoveDirectionType.right)
        {
            SetCharaMove(chara, name, Vector3.Zero, durationMs, null);
        }
    }

    /// <summary>
    /// Converts an outside anchor into an offset from the character's anchor: outside at x -900 and
    /// anchor at -300 give -600. A fade replaces only x with the shorter fixed distance and keeps
    /// the height difference. If the outside anchor is missing, the difference is zero.
    /// </summary>
    private Vector3 OutStart(string outAnchor, Vector2 from, bool fade, float fadeX)
    {
        var outside = Anchor(outAnchor)?.RectTransform?.AnchoredPosition ?? from;
        var difference = outside - from;
        return new Vector3(fade ? fadeX : difference.X, difference.Y, 0f);
    }

    /// <summary>
    /// Clones the frame beside itself with the same local position and scale, then gives the clone
    /// its own picture and material. The native size is set after the sprite because it is taken
    /// from that sprite.
    /// </summary>
    private static GameObject Copy(GameObject frame, string name, Sprite? picture, Material? material)
    {
        var copy = GameObject.Instantiate(frame, frame.Transform.Parent, worldPositionStays: false);
        copy.Name = name;
        copy.Transform.LocalPosition = frame.Transform.LocalPosition;
        copy.Transform.LocalScale = frame.Transform.LocalScale;
        if (copy.GetComponent<Image>() is { } image)
        {
            image.Sprite = picture;
            image.Material = material;
            image.SetNativeSize();
        }
        return copy;
    }
}
