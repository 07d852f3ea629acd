/*
 * Runs the script commands that act on a character already on the scene. RegisterCharaCommands
 * points the dispatcher at CharaEffect, which finds the character by the name in option 0 and
 * hands it to the method for the command. Those methods read further options by index and queue
 * timed work on the shared EffectValList, with colours going through EventTalkFade. Position
 * changes rely on the character's local position being an offset from its anchor, and they call
 * ForceEndMoves before reading it, so that a half-finished slide is not taken for a resting place.
 */
using System.Numerics;
using Common.Talk;
using Engine;
using Engine.Drawing;
using Engine.UI;

namespace EventTalk;

public sealed partial class EventTalkScene
{
    /// <summary>
    /// Child objects with these names keep their look during a flash. They are compared exactly,
    /// including case, with the object names under the character.
    /// </summary>
    private static readonly string[] flashSkipNames = ["Frame", "Mask", "MaskLast", "Outline"];

    /// <summary>Draws an image in its tint colour alone, keeping the picture's outline: the flat colour of a flash.</summary>
    public Material? WhiteColorMaterial { get; set; } = Material.FlatColor("WhiteColor");

    /// <summary>
    /// Commands 8 to 12 and 14 to 21 on a shown character, named by option 0: leaving, face, name and facing changes,
    /// the blur echo, moves, turns, colour fades, the flash and the shake. A name with no character does nothing.
    /// </summary>
    public void CharaEffect(TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var name = EventTalkUtil.GetOptionsString(data, 0);
        // Covers a missing name, a name not on the scene and an object already destroyed, so the
        // methods below can count on a live character.
        if (GetCharaObj(name) is not { IsDestroyed: false } chara)
        {
            return;
        }
        switch (data.Command)
        {
            case TalkCommandType.HideChara:
                HideChara(data, chara, name);
                break;
            case TalkCommandType.ChangeCharaFace:
                // A script without a face option gets the face named "default". The facing is
                // passed as none, as this command only concerns the face.
                EventTalkCharactorFace.SetFace(chara, CharaDirectionType.none, EventTalkUtil.GetOptionsString(data, 1) ?? "default");
                break;
            case TalkCommandType.ChangeCharaName:
                NameTag?.ChangeNameTagDisplay(Context, name, EventTalkUtil.GetOptionsString(data, 1));
                break;
            case TalkCommandType.ChangeCharaAngle:
                EventTalkCharactorFace.SetFace(chara, CharaDirectionType.reverse, "");
                break;
            case TalkCommandType.CharaBlur:
                CharaBlur(chara, Milliseconds(data, 1));
                break;
            case TalkCommandType.MoveChara:
                MoveChara(data, chara, name);
                break;
            case TalkCommandType.MoveRoundChara:
                MoveRoundChara(data, chara, name);
                break;
            case TalkCommandType.MovePositionChara:
                MovePositionChara(data, chara, name);
                break;
            case TalkCommandType.RotateChara:
            case TalkCommandType.OneRotateChara:
                RotateChara(data, chara);
                break;
            case TalkCommandType.CharaFade:
                CharaFade(data, chara, name);
                break;
            case TalkCommandType.CharaFlash:
                CharaFlash(data, chara);
                break;
            case TalkCommandType.CharaShake:
                // Shakes the base object and not the character itself. Slides write the
                // character's local position inside that base, so a shake and a slide can run
                // together without overwriting each other.
                EffectValList.SetShake(chara.Transform.Parent?.GameObject, Number(data, 2), Number(data, 3), Milliseconds(data, 1), Flag(data, 4));
                break;
            default:
                break;
        }
    }

    /// <summary>The target angle of a turn from <paramref name="current"/>: growing to the left, shrinking otherwise, to the same resting angle.</summary>
    public static float TurnTarget(float current, float target, bool left, bool fullTurn)
    {
        // The target is ignored for a full turn: from 90 the result is 450 to the left and -270 to
        // the right.
        if (fullTurn)
        {
            return left ? current + 360f : current - 360f;
        }
        // Going left the angle has to grow, so a smaller target is raised by one turn. From 90 to
        // 30 leftwards the result is 390, which rests at the same angle as 30.
        if (left && target < current)
        {
            return target + 360f;
        }
        // The mirror case: from 30 to 90 rightwards the result is -270, so the angle shrinks all
        // the way. A target equal to the current angle passes both tests and gives no turn.
        if (!left && target > current)
        {
            return target - 360f;
        }
        return target;
    }

    /// <summary>
    /// The dispatcher reaches CharaEffect only for commands listed here, so a new case in its
    /// switch also needs an entry in this list.
    /// </summary>
    private void RegisterCharaCommands()
    {
        foreach (var command in new[]
        {
            TalkCommandType.HideChara, TalkCommandType.ChangeCharaFace, TalkCommandType.ChangeCharaName, TalkCommandType.ChangeCharaAngle,
            TalkCommandType.CharaBlur, TalkCommandType.MoveChara, TalkCommandType.MoveRoundChara, TalkCommandType.MovePositionChara,
            TalkCommandType.RotateChara, TalkCommandType.OneRotateChara, TalkCommandType.CharaFade, TalkCommandType.CharaFlash,
            TalkCommandType.CharaShake,
        })
        {
            dispatcher.Register(command, CharaEffect);
        }
    }

    private void HideChara(TalkData data, GameObject chara, string? name)
    {
        EventTalkUtil.GetOptionsEnum<MoveDirectionType>(data, 1, out var direction);
        var durationMs = Milliseconds(data, 2);
        var fade = Flag(data, 3);
        var tag = NameTag?.GetNameTag(name);
        // Running moves end before the position is read, because the slide out keeps one
        // coordinate of that position. Leaving with direction none only fades, so its moves are
        // left to run.
        if (direction != MoveDirectionType.none)
        {
            ForceEndMoves(chara, tag);
        }
        var position = chara.Transform.LocalPosition;
        // The removal is handed to a single effect, the slide when there is a target and otherwise
        // the fade of direction none, so that it runs once.
        void Destroy() => DestroyChara(chara, name);
        Vector3? target = direction switch
        {
            MoveDirectionType.up => position with { Y = fade ? EventTalkUtilData.ConstFadeOutMove : EventTalkUtilData.ConstCharaOutY },
            MoveDirectionType.down => position with { Y = -(fade ? EventTalkUtilData.ConstFadeOutMove : EventTalkUtilData.ConstCharaOutY) },
            MoveDirectionType.left => position with { X = fade ? -EventTalkUtilData.ConstFadeOutMove : OutsideX(chara, "CharaPosAnchorLeftOut") },
            MoveDirectionType.right => position with { X = fade ? EventTalkUtilData.ConstFadeOutMove : OutsideX(chara, "CharaPosAnchorRightOut") },
            _ => null,
        };
        if (target is { } slideTo)
        {
            SetCharaMove(chara, name, slideTo, durationMs, Destroy);
            // This fade runs beside the slide for the same time. It gets no action because the
            // slide already removes the character.
            if (fade)
            {
                FadeOut(chara, tag, durationMs, null);
            }
        }
        else if (direction == MoveDirectionType.none)
        {
            FadeOut(chara, tag, durationMs, Destroy);
        }
        else if (fade)
        {
            FadeOut(chara, tag, durationMs, null);
        }
        // The balloon is hidden as soon as the command runs, not when the character has finished
        // leaving.
        HideCharaMessageBalloon(name);
    }

    /// <summary>
    /// Fades character and tag over the same time. The action hangs on the character's fade alone,
    /// so it isn't run a second time for the tag.
    /// </summary>
    private void FadeOut(GameObject chara, GameObject? tag, float durationMs, Action? action)
    {
        EventTalkFade.SetFadeCharactorColor(EffectValList, chara, FadeFaceMaterial, FadeBodyMaterial, Color.Clear, durationMs, action, false, true);
        EventTalkFade.SetFadeColor(EffectValList, tag, Color.Clear, durationMs, null, false, true);
    }

    /// <summary>The x, relative to the character's own anchor, of an anchor outside the screen.</summary>
    private float OutsideX(GameObject chara, string outsideAnchor)
    {
        // The grandparent is the anchor, since the base lies between it and the character. An
        // outside anchor at -900 and an own anchor at -300 give -600. An anchor that can't be
        // found counts as 0.
        var outside = Anchor(outsideAnchor)?.RectTransform?.AnchoredPosition.X ?? 0f;
        var own = chara.Transform.Parent?.Parent?.GameObject.RectTransform?.AnchoredPosition.X ?? 0f;
        return outside - own;
    }

    /// <summary>A copy of the character over it that swells to twice its size while fading out, then goes.</summary>
    private void CharaBlur(GameObject chara, float durationMs)
    {
        // A negative time makes no copy at all, while 0 still goes through the effect list.
        if (durationMs < 0f)
        {
            return;
        }
        // The copy shares the character's base, so it lines up with the same local values. It is
        // not stored in any TalkData, which means later commands by name do not reach it; the
        // effect's own action destroys it.
        var copy = GameObject.Instantiate(chara, chara.Transform.Parent, worldPositionStays: false);
        copy.Transform.LocalPosition = chara.Transform.LocalPosition;
        copy.Transform.LocalScale = chara.Transform.LocalScale;
        copy.Transform.LocalEulerAngles = chara.Transform.LocalEulerAngles;
        copy.Transform.SetAsLastSibling();
        EffectValList.SetAddEffectValList(new EffectVal(copy, TalkEffectType.charaBlur, Vector3.Zero, Vector3.Zero, durationMs, () => GameObject.Destroy(copy)), true);
    }

    /// <summary>Puts the character under another anchor without a jump on screen, then slides it and its tag onto it.</summary>
    private void MoveChara(TalkData data, GameObject chara, string? name)
    {
        // An unreadable position leaves the character where it is, with its moves and balloon
        // untouched.
        if (!EventTalkUtil.GetOptionsEnum<CharaPositionType>(data, 1, out var position))
        {
            return;
        }
        var tag = NameTag?.GetNameTag(name);
        ForceEndMoves(chara, tag);
        var (charaAnchor, nameAnchor) = position switch
        {
            CharaPositionType.right => (Anchor("CharaPosAnchorRight"), Anchor("NamePosAnchorRight")),
            CharaPositionType.center => (Anchor("CharaPosAnchorCenter"), Anchor("NamePosAnchorCenter")),
            CharaPositionType.left => (Anchor("CharaPosAnchorLeft"), Anchor("NamePosAnchorLeft")),
            _ => (null, null),
        };
        // Keeping the world position while changing anchors turns the distance between them into
        // the base's local position. That offset moves to the character and the base returns to
        // zero. Going from an anchor at -300 to one at 300, the base reads -600, so the character
        // starts at -600 and slides to 0.
        if (chara.Transform.Parent is { } baseObj)
        {
            baseObj.SetParent(charaAnchor?.Transform, worldPositionStays: true);
            chara.Transform.LocalPosition = baseObj.LocalPosition;
            baseObj.LocalPosition = Vector3.Zero;
        }
        if (tag is not null)
        {
            tag.Transform.SetParent(nameAnchor?.Transform, worldPositionStays: true);
            // The offset is saved around ShowNameTag, which is called to show the tag for its new
            // side, and is put back so that the call doesn't decide where the tag stands.
            var kept = tag.Transform.LocalPosition;
            ShowNameTag(true, position, name, false, 0f);
            tag.Transform.LocalPosition = kept;
        }
        HideCharaMessageBalloon(name);
        // The end action sets both objects to exactly zero, the resting place that later moves
        // count on. The checks are there because either object may have been destroyed while the
        // slide ran.
        SetCharaMove(chara, name, Vector3.Zero, Milliseconds(data, 2), () =>
        {
            if (!chara.IsDestroyed)
            {
                chara.Transform.LocalPosition = Vector3.Zero;
            }
            if (tag is { IsDestroyed: false })
            {
                tag.Transform.LocalPosition = Vector3.Zero;
            }
        });
    }

    private void MoveRoundChara(TalkData data, GameObject chara, string? name)
    {
        ForceEndMoves(chara, NameTag?.GetNameTag(name));
        HideCharaMessageBalloon(name);
        // Read after the forced end, so it is a settled position. The end action returns the
        // character to exactly this point, and the name tag takes no part in the movement.
        var start = chara.Transform.LocalPosition;
        EffectValList.SetMoveRound(chara, new Vector3(Number(data, 1), Number(data, 2), 0f), Milliseconds(data, 3), () =>
        {
            if (!chara.IsDestroyed)
            {
                chara.Transform.LocalPosition = start;
            }
        });
    }

    private void MovePositionChara(TalkData data, GameObject chara, string? name)
    {
        ForceEndMoves(chara, NameTag?.GetNameTag(name));
        HideCharaMessageBalloon(name);
        // The target is an offset from the character's anchor, not a screen position; (0, 0)
        // brings it back to rest. The move goes straight to the effect list and not through
        // SetCharaMove, so the tag stays where it is.
        var target = new Vector3(Number(data, 1), Number(data, 2), 0f);
        EffectValList.SetMove(chara, target, Milliseconds(data, 3), () =>
        {
            if (!chara.IsDestroyed)
            {
                chara.Transform.LocalPosition = target;
            }
        });
    }

    private void RotateChara(TalkData data, GameObject chara)
    {
        // The two commands lay out their options differently: a turn to an angle has angle,
        // direction and time in 1 to 3, and a full turn has direction and time in 1 and 2.
        var fullTurn = data.Command == TalkCommandType.OneRotateChara;
        // The previous turn is brought to its end first, so the current angle read next is a
        // resting one and a new turn doesn't start from halfway.
        EffectValList.SetSameEffectForcedEnd(chara, TalkEffectType.rotate);
        var current = EffectVal.WrapAngle(chara.Transform.LocalEulerAngles).Z;
        // Only the exact text "left" turns left; other texts and a missing option turn right.
        var left = string.Equals(EventTalkUtil.GetOptionsString(data, fullTurn ? 1 : 2), "left", StringComparison.Ordinal);
        var target = TurnTarget(current, fullTurn ? 0f : Number(data, 1), left, fullTurn);
        EffectValList.SetRotate(chara, new Vector3(0f, 0f, target), Milliseconds(data, fullTurn ? 2 : 3));
    }

    private void CharaFade(TalkData data, GameObject chara, string? name)
    {
        var colour = OptionColour(data, 2);
        EventTalkFade.SetFadeCharactorColor(EffectValList, chara, FadeFaceMaterial, FadeBodyMaterial, colour, Milliseconds(data, 1), null, Flag(data, 6), true);
        // The tag takes over only the transparency and stays white, so tinting a character doesn't
        // tint its name.
        EventTalkFade.SetFadeColor(EffectValList, NameTag?.GetNameTag(name), new Color(1f, 1f, 1f, colour.A), Milliseconds(data, 1), null, false, true);
    }

    /// <summary>
    /// The character in one flat colour for a while, then its own colour again. The flat material and the flash colour
    /// go to the same pictures (the character's own, or every one below it but the frame's), and both are undone there.
    /// </summary>
    private void CharaFlash(TalkData data, GameObject chara)
    {
        // A graphic on the character itself is recoloured alone. Otherwise the graphics below it
        // are collected into a list now, so that the end action works on the same ones.
        var recoloured = chara.GetComponent<Graphic>() is { } own
            ? [own]
            : chara.GetComponentsInChildren<Graphic>().Where(image => !flashSkipNames.Contains(image.GameObject.Name, StringComparer.Ordinal)).ToList();
        if (recoloured.Count == 0)
        {
            return;
        }
        // Colour fades still running are ended before the colour is remembered; otherwise a
        // half-faded colour would be restored after the flash.
        EventTalkFade.SetColorAlphaForcedEnd(EffectValList, chara, true);
        // The first picture's colour stands for the whole group and is given back to all of them.
        var remembered = recoloured[0].Color;
        var flash = OptionColour(data, 2);
        foreach (var image in recoloured)
        {
            image.Material = WhiteColorMaterial;
            EventTalkFade.SetFadeColor(EffectValList, image.GameObject, flash, 0f, null, false, true);
        }
        // The first picture already has the flash colour, so this fade changes nothing visible. It
        // serves as the timer that holds the flash for the given time and then runs the undoing.
        EventTalkFade.SetFadeColor(EffectValList, recoloured[0].GameObject, flash, Milliseconds(data, 1), () =>
        {
            foreach (var image in recoloured.Where(image => !image.IsDestroyed))
            {
                // The material put back is the one ShowCharacter gives to face and body, not one
                // remembered from each picture.
                image.Material = FadeBodyMaterial;
                EventTalkFade.SetFadeColor(EffectValList, image.GameObject, remembered, 0f, null, false, false);
            }
        }, false, true);
    }

    /// <summary>Any running move of the character or its tag jumps to its end first.</summary>
    private void ForceEndMoves(GameObject chara, GameObject? tag)
    {
        // Both kinds of move are ended so that neither goes on writing a position the caller is
        // about to read or animate.
        EffectValList.SetSameEffectForcedEnd(chara, TalkEffectType.move);
        EffectValList.SetSameEffectForcedEnd(tag, TalkEffectType.move);
        EffectValList.SetSameEffectForcedEnd(chara, TalkEffectType.moveRound);
        EffectValList.SetSameEffectForcedEnd(tag, TalkEffectType.moveRound);
    }

    /// <summary>
    /// A missing time reads as 0.
    /// </summary>
    private static float Milliseconds(TalkData data, int index) => EventTalkUtil.GetOptionsInt(data, index) ?? 0;

    /// <summary>A numeric option; its default only when the script stops before it (a given text or empty option reads as 0).</summary>
    private static float Number(TalkData data, int index, float fallback = 0f) => EventTalkUtil.GetOptionsFloat(data, index) ?? fallback;


    /// <summary>The colour of four options from <paramref name="first"/>, 0 to 255 with the fourth the transparency; opaque black without them.</summary>
    private static Color OptionColour(TalkData data, int first) =>
        EventTalkUtil.Color255(Number(data, first), Number(data, first + 1), Number(data, first + 2), Number(data, first + 3));
}
