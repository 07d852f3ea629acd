/*
 * Shows cut-in pictures over or behind the characters and moves them through their life on screen.
 * The handlers registered in RegisterCutInCommands build an image with MakeCutIn or find a live
 * one by name with LiveCutIn, then queue slides and fades on the shared EffectValList. A plain
 * cut-in stays until a cut-out slides or fades it away. A fly-through runs as a chain of end
 * actions, from ShowCutInOut through _showCutInOut1 to _showCutInOut2, with a CutInPass carrying
 * its settings from step to step. Each later step first checks that the picture still exists.
 */
using System.Numerics;
using Common.Talk;
using Engine;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;

namespace EventTalk;

public sealed partial class EventTalkScene
{
    /// <summary>How far above or below the screen a cut-in starts or leaves.</summary>
    public const float ConstCutInEdgeY = 1000f;

    /// <summary>How far beside the screen a cut-in starts or leaves.</summary>
    public const float ConstCutInEdgeX = 1300f;

    /// <summary>The sideways drift of a fly-through, centred on its target.</summary>
    public const float ConstSlowMoveDivX = 100f;

    /// <summary>The upright drift of a fly-through, centred on its target.</summary>
    public const float ConstSlowMoveDivY = 80f;

    /// <summary>The picture of a cut-in the talk loaded; none for a name that is too short, no plain name, or not loaded.</summary>
    public Sprite? GetCutInTexture(string? name) => name is { Length: >= 2 } ? LoadedPicture(name, AssetPathGetting.GetEventTalkCutIn) : null;

    /// <summary>Command 48: a cut-in slides or fades in to its place and stays.</summary>
    public void ShowCutIn(TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Option 1 is the scale, 4 and 5 the resting place and 6 the layer. When no image can be
        // made, the command ends without setting data.Obj.
        if (MakeCutIn(data, Number(data, 1, 1f), new Vector2(Number(data, 4), Number(data, 5)), 6) is not { } cutIn)
        {
            return;
        }
        EventTalkUtil.GetOptionsEnum<MoveDirectionType>(data, 2, out var direction);
        var durationMs = Milliseconds(data, 3);
        var x = Number(data, 4);
        var y = Number(data, 5);
        var fade = Flag(data, 7);
        // Null means no slide, and the image then stays where MakeCutIn put it. For manual,
        // options 8 and 9 are an offset from the resting place: resting at x 100 with -50 in
        // option 8, it starts at 50.
        Vector2? start = direction switch
        {
            MoveDirectionType.up => new Vector2(x, fade ? EventTalkUtilData.ConstFadeOutMove : ConstCutInEdgeY),
            MoveDirectionType.down => new Vector2(x, fade ? -EventTalkUtilData.ConstFadeOutMove : -ConstCutInEdgeY),
            MoveDirectionType.left => new Vector2(fade ? -EventTalkUtilData.ConstFadeOutMove : AnchoredX("CharaPosAnchorLeftOut") - x, y),
            MoveDirectionType.right => new Vector2(fade ? EventTalkUtilData.ConstFadeOutMove : AnchoredX("CharaPosAnchorRightOut") + x, y),
            MoveDirectionType.manual => new Vector2(x + Number(data, 8), y + Number(data, 9)),
            _ => null,
        };
        if (start is { } from)
        {
            // Replaces the resting place set by MakeCutIn with the start, and the move then brings
            // the image back to that resting place.
            cutIn.Transform.LocalPosition = new Vector3(from, 0f);
            EffectValList.SetMove(cutIn, new Vector3(x, y, 0f), durationMs, null);
        }
        // Direction none has no slide, so it fades in whether or not the flag is set. The
        // zero-length step to clear comes first, to give the second step something to rise from.
        if (fade || direction == MoveDirectionType.none)
        {
            EventTalkFade.SetFadeColor(EffectValList, cutIn, Color.Clear, 0f, null, false, true);
            EventTalkFade.SetFadeColor(EffectValList, cutIn, Color.White, durationMs, null, false, true);
        }
        // Lets a later cut-out or blur find this image through LiveCutIn.
        data.Obj = cutIn;
    }

    /// <summary>Command 49: the earliest live cut-in of the name slides or fades away and goes.</summary>
    public void ShowCutOut(TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (LiveCutIn(EventTalkUtil.GetOptionsString(data, 0)) is not { } cutIn)
        {
            return;
        }
        EventTalkUtil.GetOptionsEnum<MoveDirectionType>(data, 1, out var direction);
        var durationMs = Milliseconds(data, 2);
        var fade = Flag(data, 3);
        var p = cutIn.Transform.LocalPosition;
        // The image leaves along one axis and keeps the other coordinate of where it is now: from
        // (200, 50), up without a fade leads to (200, 1000). Direction none has no target and is
        // left to the fade below.
        Vector3? target = direction switch
        {
            MoveDirectionType.up => p with { Y = fade ? EventTalkUtilData.ConstFadeOutMove : ConstCutInEdgeY },
            MoveDirectionType.down => p with { Y = fade ? -EventTalkUtilData.ConstFadeOutMove : -ConstCutInEdgeY },
            MoveDirectionType.left => p with { X = fade ? -EventTalkUtilData.ConstFadeOutMove : -ConstCutInEdgeX },
            MoveDirectionType.right => p with { X = fade ? EventTalkUtilData.ConstFadeOutMove : ConstCutInEdgeX },
            _ => null,
        };
        if (target is { } to)
        {
            EffectValList.SetMove(cutIn, to, durationMs, () => GameObject.Destroy(cutIn));
        }
        if (fade || direction == MoveDirectionType.none)
        {
            EventTalkFade.SetFadeColor(EffectValList, cutIn, Color.Clear, durationMs, () => GameObject.Destroy(cutIn), false, true);
        }
    }

    /// <summary>Command 50: a cut-in that enters, drifts across its centre and leaves in one go, then goes.</summary>
    public void ShowCutInOut(TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // The scale is fixed at 1 here, since option 1 holds the direction. Options 2 and 3 are
        // the centre and 7 is the layer.
        if (MakeCutIn(data, 1f, new Vector2(Number(data, 2), Number(data, 3)), 7) is not { } cutIn)
        {
            return;
        }
        // Stored under its own command, while LiveCutIn searches only for CutIn. A cut-out or blur
        // by name therefore doesn't pick up a fly-through.
        data.Obj = cutIn;
        EventTalkUtil.GetOptionsEnum<MoveDirectionType>(data, 1, out var direction);
        var centre = new Vector3(Number(data, 2), Number(data, 3), 0f);
        var (entryMs, driftMs, exitMs) = (Milliseconds(data, 4), Milliseconds(data, 5), Milliseconds(data, 6));
        var fade = Flag(data, 8);
        // Holds what the later steps need, because they run from end actions after this method has
        // returned.
        var pass = new CutInPass(cutIn, direction, centre, driftMs, exitMs, fade);
        // Manual has no entry slide and doesn't start the chain of drift and exit; the picture
        // appears at its centre, fading in if asked.
        if (direction == MoveDirectionType.manual)
        {
            if (fade)
            {
                FadeInAlpha(cutIn, entryMs, null);
            }
            return;
        }
        // Without a direction the three phases are all done with transparency, and the picture
        // keeps its place.
        if (direction == MoveDirectionType.none)
        {
            FadeInAlpha(cutIn, entryMs, () => _showCutInOut1(pass));
            return;
        }
        // The entry stops half a drift short of the centre, on the side it comes from. For up with
        // the centre at y 0 it runs from 1000 to 40, the drift then goes to -40, and the exit to
        // -1000. The last arm serves right, as none and manual have already returned.
        var (start, entryTarget) = direction switch
        {
            MoveDirectionType.up => (new Vector3(centre.X, ConstCutInEdgeY, 0f), centre + new Vector3(0f, ConstSlowMoveDivY / 2f, 0f)),
            MoveDirectionType.down => (new Vector3(centre.X, -ConstCutInEdgeY, 0f), centre - new Vector3(0f, ConstSlowMoveDivY / 2f, 0f)),
            MoveDirectionType.left => (new Vector3(-ConstCutInEdgeX, 0f, 0f), centre - new Vector3(ConstSlowMoveDivX / 2f, 0f, 0f)),
            _ => (new Vector3(ConstCutInEdgeX, 0f, 0f), centre + new Vector3(ConstSlowMoveDivX / 2f, 0f, 0f)),
        };
        cutIn.Transform.LocalPosition = start;
        // The end of the entry slide starts the drift. The fade below runs alongside without an
        // action, so the chain is started only once.
        EffectValList.SetAddEffectValList(new EffectVal(cutIn, TalkEffectType.inQuart, start, entryTarget, entryMs, () => _showCutInOut1(pass)), true);
        if (fade)
        {
            FadeInAlpha(cutIn, entryMs, null);
        }
    }

    /// <summary>Command 51: a ghost of the earliest live cut-in of the name swells to the factor while it fades out.</summary>
    public void SetCutInBlur(TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (LiveCutIn(EventTalkUtil.GetOptionsString(data, 0)) is not { } cutIn)
        {
            return;
        }
        // The ghost takes the place, scale and rotation of the cut-in and goes last among its
        // siblings. It isn't recorded in the TalkData, so only the end of its own effect removes
        // it.
        var ghost = GameObject.Instantiate(cutIn, cutIn.Transform.Parent, worldPositionStays: false);
        ghost.Transform.LocalPosition = cutIn.Transform.LocalPosition;
        ghost.Transform.LocalScale = cutIn.Transform.LocalScale;
        ghost.Transform.LocalRotation = cutIn.Transform.LocalRotation;
        ghost.Transform.SetAsLastSibling();
        // One axis is enough, since MakeCutIn gives x and y the same scale.
        var scale = ghost.Transform.LocalScale.X;
        // The swelling is carried by StartValue and EndValue, so both vectors stay zero. A cut-in
        // at scale 0.5 with factor 2 grows to 1, and a missing factor counts as 1 and leaves the
        // size alone.
        EffectValList.SetAddEffectValList(new EffectVal(ghost, TalkEffectType.cutInBlur, Vector3.Zero, Vector3.Zero, Milliseconds(data, 1), () => GameObject.Destroy(ghost))
        {
            StartValue = scale,
            EndValue = scale * Number(data, 2, 1f),
        }, true);
    }

    /// <summary>The drift of a fly-through: across its centre over the drift time, then the exit.</summary>
    private void _showCutInOut1(CutInPass pass)
    {
        var cutIn = pass.CutIn;
        // The picture may have been destroyed during the entry; returning here also ends the
        // chain, so no exit is queued.
        if (cutIn.IsDestroyed)
        {
            return;
        }
        // The alpha is already 1 after the fade-in, so this step only waits for the drift time
        // before it calls the exit.
        if (pass.Direction == MoveDirectionType.none)
        {
            EventTalkFade.SetFadeAlpha(EffectValList, cutIn, 1f, pass.DriftMs, () => _showCutInOut2(pass));
            return;
        }
        var centre = pass.Centre;
        // The signs are the reverse of those in the entry, which carries the picture past its
        // centre by half a drift. For left with the centre at x 200 it goes from 150 to 250.
        var target = pass.Direction switch
        {
            MoveDirectionType.up => centre - new Vector3(0f, ConstSlowMoveDivY / 2f, 0f),
            MoveDirectionType.down => centre + new Vector3(0f, ConstSlowMoveDivY / 2f, 0f),
            MoveDirectionType.left => centre + new Vector3(ConstSlowMoveDivX / 2f, 0f, 0f),
            _ => centre - new Vector3(ConstSlowMoveDivX / 2f, 0f, 0f),
        };
        EffectValList.SetMove(cutIn, target, pass.DriftMs, () => _showCutInOut2(pass));
    }

    /// <summary>The exit of a fly-through, off the far side, after which the cut-in goes.</summary>
    private void _showCutInOut2(CutInPass pass)
    {
        var cutIn = pass.CutIn;
        if (cutIn.IsDestroyed)
        {
            return;
        }
        // Fades out in place, and the end of the fade removes the picture, as there is no slide to
        // do it.
        if (pass.Direction == MoveDirectionType.none)
        {
            EventTalkFade.SetFadeAlpha(EffectValList, cutIn, 0f, pass.ExitMs, () => GameObject.Destroy(cutIn));
            return;
        }
        var centre = pass.Centre;
        // The exit carries on in the direction of travel: a picture that came from the left leaves
        // on the right, at 1500 for a centre at x 200. The sideways targets are counted from the
        // centre, while up and down end at the fixed edge height.
        var target = pass.Direction switch
        {
            MoveDirectionType.up => new Vector3(centre.X, -ConstCutInEdgeY, 0f),
            MoveDirectionType.down => new Vector3(centre.X, ConstCutInEdgeY, 0f),
            MoveDirectionType.left => new Vector3(ConstCutInEdgeX + centre.X, centre.Y, 0f),
            _ => new Vector3(-ConstCutInEdgeX + centre.X, centre.Y, 0f),
        };
        // Starts from where the picture actually is, so it joins on to the end of the drift
        // without a jump. This slide owns the removal, and the fade below is given no action.
        EffectValList.SetAddEffectValList(new EffectVal(cutIn, TalkEffectType.outQuart, cutIn.Transform.LocalPosition, target, pass.ExitMs, () => GameObject.Destroy(cutIn)), true);
        if (pass.Fade)
        {
            EventTalkFade.SetFadeAlpha(EffectValList, cutIn, 0f, pass.ExitMs, null);
        }
    }

    /// <summary>
    /// Ties the four script commands to their handlers; a handler that isn't registered here is not
    /// reached through the dispatcher.
    /// </summary>
    private void RegisterCutInCommands()
    {
        dispatcher.Register(TalkCommandType.CutIn, ShowCutIn);
        dispatcher.Register(TalkCommandType.CutOut, ShowCutOut);
        dispatcher.Register(TalkCommandType.CutInOut, ShowCutInOut);
        dispatcher.Register(TalkCommandType.CutInBlur, SetCutInBlur);
    }

    /// <summary>A cut-in image from the template at its place, its picture's size, in front of or behind the characters.</summary>
    private GameObject? MakeCutIn(TalkData data, float scale, Vector2 position, int layerIndex)
    {
        // The picture, the image template and the root object are all needed. If one is missing
        // nothing is created, and the callers stop on the null.
        if (GetCutInTexture(EventTalkUtil.GetOptionsString(data, 0)) is not { } picture || imagePrefab is null || charaImageRoot is null)
        {
            return null;
        }
        var cutIn = GameObject.Instantiate(imagePrefab, charaImageRoot.Transform, worldPositionStays: false);
        cutIn.Name = "CutIn" + picture.Name;
        cutIn.SetActive(true);
        EventTalkUtil.PlaceFrontOrBack(cutIn, EventTalkUtil.GetOptionsString(data, layerIndex));
        if (cutIn.GetComponent<Image>() is { } image)
        {
            // The sprite goes in before SetNativeSize, which takes the size from it. The scale
            // below then multiplies that size.
            image.Sprite = picture;
            image.SetNativeSize();
        }
        cutIn.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (cutIn.RectTransform is { } rect)
        {
            // This is the resting place, and a caller that slides the picture in overwrites it
            // with a start afterwards.
            rect.AnchoredPosition = position;
        }
        return cutIn;
    }

    /// <summary>
    /// Sets the alpha to 0 at once and then raises it to 1 over the time. Only the second step
    /// carries the action, so it runs when the picture is fully visible.
    /// </summary>
    private void FadeInAlpha(GameObject obj, float durationMs, Action? action)
    {
        EventTalkFade.SetFadeAlpha(EffectValList, obj, 0f, 0f, null);
        EventTalkFade.SetFadeAlpha(EffectValList, obj, 1f, durationMs, action);
    }

    /// <summary>The object of the earliest <see cref="TalkCommandType.CutIn"/> of that name still on screen.</summary>
    private GameObject? LiveCutIn(string? name) =>
        name is null ? null : TalkCommandDispatcher.FindTalkData(Context?.TalkDataList, TalkCommandType.CutIn, name)?.Obj;

    /// <summary>
    /// An anchor that can't be found counts as 0, so the caller's own offset is then used alone.
    /// </summary>
    private float AnchoredX(string anchor) => Anchor(anchor)?.RectTransform?.AnchoredPosition.X ?? 0f;

    /// <summary>One fly-through on its way: the cut-in, its direction and centre, and the times of its later steps.</summary>
    private sealed record CutInPass(GameObject CutIn, MoveDirectionType Direction, Vector3 Centre, float DriftMs, float ExitMs, bool Fade);
}
