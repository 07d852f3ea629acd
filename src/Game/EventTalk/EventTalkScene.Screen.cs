using System.Numerics;
using Common.Talk;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;

namespace EventTalk;

public sealed partial class EventTalkScene
{
    /// <summary>The background blur's length when the script gives none, in milliseconds (half of it is the blur itself).</summary>
    public const int DefaultBGGausMs = 600;

    [FileField]
    private GameObject? fadeImageFrontParentObj = null;
    [FileField]
    private GameObject? fadeImageBackParentObj = null;
    [FileField]
    private GameObject? newCharacterCommonEffectObject = null;

    /// <summary>The talk's effect objects; made when the scene initialises.</summary>
    public EventTalkEffectManager? EffectTaskManager { get; private set; }

    public GameObject? NewCharacterCommonEffectObject => newCharacterCommonEffectObject;

    public GameObject? CharaImageRoot => charaImageRoot;

    /// <summary>The background picture of a name the talk loaded; none when it is not loaded or no plain name.</summary>
    public Sprite? GetBackgroundPicture(string name) => LoadedPicture(name, AssetPathGetting.GetEventTalkBackground);

    /// <summary>Command 0: a new background, slid from one place to another when asked; the background's running effects let go of it.</summary>
    public void SetBG(TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var name = EventTalkUtil.GetOptionsString(data, 0);
        if (name is not { Length: >= 2 } || bgImage is null)
        {
            return;
        }
        if (GetBackgroundPicture(name) is { } picture)
        {
            ShowBackground(picture);
            data.Obj = bgImage.GameObject;
        }
        foreach (var entry in EffectValList.Entries.Where(entry => entry.Obj == bgImage.GameObject))
        {
            entry.Obj = null;
        }
        if (data.Obj is { } background && Flag(data, 1) && EventTalkUtil.GetOptionsEnum<MoveDirectionType>(data, 2, out _))
        {
            background.Transform.LocalPosition = new Vector3(Number(data, 3), Number(data, 4), 0f);
            EffectValList.SetMove(background, new Vector3(Number(data, 5), Number(data, 6), 0f), Milliseconds(data, 7), null);
        }
    }

    /// <summary>Command 53: the old background blurs and dissolves into the new one over half the time.</summary>
    public void SetBGGaus(TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var name = EventTalkUtil.GetOptionsString(data, 0);
        var durationMs = EventTalkUtil.GetOptionsInt(data, 1) ?? DefaultBGGausMs;
        if (name is not { Length: >= 2 } || durationMs <= 0 || BGBlur is not { } blur || bgImage is null || GetBackgroundPicture(name) is not { } picture)
        {
            return;
        }
        var old = GameObject.Instantiate(bgImage.GameObject, bgImage.Transform, worldPositionStays: false);
        old.Transform.LocalPosition = Vector3.Zero;
        old.Transform.LocalScale = Vector3.One;
        if (old.RectTransform is { } rect)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
        }
        ShowBackground(picture);
        blur.Enabled = true;
        var entry = new EffectVal(old, TalkEffectType.bgBlur, Vector3.Zero, Vector3.Zero, durationMs / 2, () =>
        {
            blur.Enabled = false;
            GameObject.Destroy(old);
        })
        {
            Blur = blur,
            ExtraObj = bgImage.GameObject,
        };
        entry.SetBlurEnvironment(true);
        EffectValList.SetAddEffectValList(entry, true);
    }

    /// <summary>Command 30: the fade image to a colour over the time, hidden when that colour is transparent.</summary>
    public void ScreenFade(TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (fadeImageObj is not { } fade)
        {
            return;
        }
        fade.SetActive(true);
        var colour = OptionColour(data, 1);
        EventTalkFade.SetFadeColor(EffectValList, fade, colour, Milliseconds(data, 0), () =>
        {
            if (fade.GetComponent<Graphic>() is { } image)
            {
                image.Color = colour;
            }
            fade.SetActive(colour.A > 0f);
        }, false, true);
        PlaceFadeImage(EventTalkUtil.GetOptionsString(data, 5));
    }

    /// <summary>Command 31: the screen in one colour for the time, then the fade image as it was, hidden.</summary>
    public void ScreenFlash(TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (fadeImageObj is not { } fade)
        {
            return;
        }
        fade.SetActive(true);
        var before = fade.GetComponent<Graphic>()?.Color ?? Color.Clear;
        var colour = OptionColour(data, 1);
        EventTalkFade.SetFadeColor(EffectValList, fade, colour, 0f, null, false, true);
        PlaceFadeImage(EventTalkUtil.GetOptionsString(data, 5));
        EffectValList.SetAddEffectValList(new EffectVal(fade, TalkEffectType.fadeColor, colour, colour, Milliseconds(data, 0), () =>
        {
            if (fade.GetComponent<Graphic>() is { } image)
            {
                image.Color = before;
            }
            fade.SetActive(false);
        }), false);
    }

    /// <summary>Command 32: the background layer and the characters shake together.</summary>
    public void ScreenShake(TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var durationMs = Milliseconds(data, 0);
        foreach (var layer in new[] { bgImage?.Transform.Parent?.GameObject, charaImageRoot })
        {
            EffectValList.SetShake(layer, Number(data, 1), Number(data, 2), durationMs, Flag(data, 3));
        }
    }

    /// <summary>Command 35: the common backdrop of a new fighter's presentation, over or behind the characters.</summary>
    public void SetNewCharacterCommonEffect(TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (newCharacterCommonEffectObject is not { } effect)
        {
            return;
        }
        effect.SetActive(true);
        EventTalkUtil.PlaceFrontOrBack(effect, EventTalkUtil.GetOptionsString(data, 0));
    }

    /// <summary>Command 37.</summary>
    public void ClearNewCharacterCommonEffect() => newCharacterCommonEffectObject?.SetActive(false);

    private void RegisterScreenCommands()
    {
        EffectTaskManager = EventTalkEffectManager.SetInit(GameObject);
        EffectObjectsAlive = EffectTaskManager.IsExistEffect;
        dispatcher.Register(TalkCommandType.SetBg, SetBG);
        dispatcher.Register(TalkCommandType.SetBGGaus, SetBGGaus);
        dispatcher.Register(TalkCommandType.ScreenFade, ScreenFade);
        dispatcher.Register(TalkCommandType.ScreenFlash, ScreenFlash);
        dispatcher.Register(TalkCommandType.ScreenShake, ScreenShake);
        dispatcher.Register(TalkCommandType.ShowEffect, data => EffectTaskManager.SetEffect(data, EffectTemplate(data), Anchor("EffectPos"),
            Anchor("CharaPosAnchorRight"), Anchor("CharaPosAnchorLeft"), Anchor("CharaPosAnchorCenter")));
        dispatcher.Register(TalkCommandType.DestroyEffect, EffectTaskManager.DestroyEffect);
        dispatcher.Register(TalkCommandType.ShowNewCharacterEffect, data =>
        {
            if (Context is { } context)
            {
                context.NewCharacterAnimator = EventTalkNewCharacterEffect.SetEffect(templates, context, data, charaImageRoot);
            }
        });
        dispatcher.Register(TalkCommandType.ShowNewCharacterCommonEffect, SetNewCharacterCommonEffect);
        dispatcher.Register(TalkCommandType.ClearNewCharacterCommonEffect, _ => ClearNewCharacterCommonEffect());
    }

    /// <summary>The whole picture the talk loaded at the path of a name, centred; none when it is not loaded or the name is no plain name.</summary>
    private Sprite? LoadedPicture(string name, Func<string, string> pathOf)
    {
        try
        {
            return Context?.Assets.GetTexture(pathOf(name)) is { } picture ? new Sprite(picture, null, new Vector2(0.5f, 0.5f)) { Name = name } : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The whole picture on the background at the layout's size, drawn in its own colours.</summary>
    private void ShowBackground(Sprite picture)
    {
        if (bgImage is not Image image)
        {
            return;
        }
        image.Sprite = picture;
        image.Color = Color.White;
        if (image.RectTransform is { } rect)
        {
            rect.AnchorMin = new Vector2(0.5f, 0.5f);
            rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = new Vector2(EventTalkUtilData.ConstScreenBaseWidth, EventTalkUtilData.ConstScreenBaseHeight);
        }
    }

    private GameObject? EffectTemplate(TalkData data)
    {
        if (EventTalkUtil.GetOptionsString(data, 0) is not { Length: >= 2 } name)
        {
            return null;
        }
        try
        {
            return templates.Get(Context?.Assets, AssetPathGetting.GetEventTalkEffectPrefab(name));
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>"front" lifts the fade image over the balloons, "back" puts it behind the characters; anything else leaves it.</summary>
    private void PlaceFadeImage(string? keyword)
    {
        if (fadeImageObj is null)
        {
            return;
        }
        if (string.Equals(keyword, "front", StringComparison.Ordinal) && fadeImageFrontParentObj is { } front)
        {
            fadeImageObj.Transform.SetParent(front.Transform, worldPositionStays: false);
        }
        else if (string.Equals(keyword, "back", StringComparison.Ordinal) && fadeImageBackParentObj is { } back)
        {
            fadeImageObj.Transform.SetParent(back.Transform, worldPositionStays: false);
            fadeImageObj.Transform.SetSiblingIndex(1);
        }
    }
}
