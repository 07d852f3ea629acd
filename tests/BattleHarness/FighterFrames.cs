using System.Globalization;
using System.Numerics;
using Battle.Controllers;
using Battle.Stage;
using Battle.UI;
using Engine;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.UI;

namespace BattleHarness;

/// <summary>
/// Where the fighters stand in a battle shot, read from the scene rather than the pixels: each drawn fighter's box on
/// the screen (its skeleton's bounds seen through the camera that shows it: the single or full view, or its own half
/// of a split screen) against that camera's view and the card column. A head above the frame is cut off; a fighter
/// whose box lies less than half in the view, or whose middle is outside it, stands out of the frame; in the single
/// field view and the finishing shot both whole figures must be in, in the closing shot the player's; a fifth of a figure under the card column is hidden behind it. The
/// blow's close-up, which follows the one blown, is not asked to show the other, nor a round's opening shot the enemy,
/// nor a boss start's shots, which present the boss alone, the player.
/// </summary>
public static class FighterFrames
{
    /// <summary>Screen points a box may reach past an edge (a fist's outline) before it counts as cut.</summary>
    private const float Slack = 6f;

    /// <summary>The share of a figure's box the card column may cover.</summary>
    private const float ColumnShare = 0.2f;

    public static IEnumerable<string> Faults(BattleManager manager, QuartetCamera rig)
    {
        var column = CardColumn();
        var wholeShot = rig.CurrentMode == QuartetCamera.Mode.Finish || (rig.CurrentMode == QuartetCamera.Mode.FieldView && !rig.IsSplit);
        foreach (var fighter in new[] { manager.Env.Player, manager.Env.Enemy })
        {
            var whole = wholeShot || (rig.CurrentMode == QuartetCamera.Mode.End && fighter == manager.Env.Player);
            if (fighter?.Spine is not { IsDestroyed: false } spine || !spine.GameObject.ActiveInHierarchy
                || spine.GetComponent<SkeletonRenderer>() is not { Enabled: true } renderer
                || Showing(rig, fighter == manager.Env.Player) is not { } camera)
            {
                continue;
            }
            var name = spine.GameObject.Name;
            var view = camera.PixelRect;
            if (Box(renderer.Bounds, camera) is not { } box)
            {
                yield return $"{name} stands behind the {camera.GameObject.Name} camera";
                continue;
            }
            // A blow's close-up follows the one blown, the other waiting outside the shot; a round's opening shot
            // glides onto the player, the enemy passing out at its edge; a boss start shows the boss alone.
            if ((rig.CurrentMode == QuartetCamera.Mode.Blow && Overlap(box.X, box.Max.X, view.X, view.Max.X) == 0f)
                || (rig.CurrentMode == QuartetCamera.Mode.NormalStart && fighter != manager.Env.Player)
                || (rig.CurrentMode == QuartetCamera.Mode.BossStart && fighter == manager.Env.Player))
            {
                continue;
            }
            var where = string.Create(CultureInfo.InvariantCulture, $"box {box.X:F0}..{box.Max.X:F0} × {box.Y:F0}..{box.Max.Y:F0} through the {camera.GameObject.Name} camera over {view.X:F0}..{view.Max.X:F0} × {view.Y:F0}..{view.Max.Y:F0}");
            // A blow's shake sways the view up and down on purpose: the edges give as much room as it sways now.
            var slack = Slack + Sway(rig, camera, renderer.Bounds);
            if (box.Max.Y > view.Max.Y + slack)
            {
                yield return $"{name}'s head is cut off by the top of the frame ({where})";
            }
            if (Overlap(box.X, box.Max.X, view.X, view.Max.X) < box.Width / 2f || box.Center.X < view.X || box.Center.X > view.Max.X)
            {
                yield return $"{name} stands out of the frame ({where})";
            }
            else if (whole && (box.X < view.X - Slack || box.Max.X > view.Max.X + Slack || box.Y < view.Y - slack))
            {
                yield return $"{name} is cut by the edge of the frame ({where})";
            }
            if (column is { } hand)
            {
                var share = Overlap(box.X, box.Max.X, MathF.Max(hand.X, view.X), MathF.Min(hand.Max.X, view.Max.X))
                    * Overlap(box.Y, box.Max.Y, hand.Y, hand.Max.Y) / MathF.Max(box.Width * box.Height, 1f);
                if (share > ColumnShare)
                {
                    yield return string.Create(CultureInfo.InvariantCulture, $"{name} stands behind the card column ({share:P0} of its figure; {where})");
                }
            }
        }
    }

    /// <summary>A fighter's box on the screen through the camera that shows it; none while it is not drawn or stands behind the camera.</summary>
    public static Rect? ScreenBox(BattleManager manager, QuartetCamera rig, Fighter fighter)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(fighter);
        return fighter.Spine is { IsDestroyed: false } spine && spine.GameObject.ActiveInHierarchy
            && spine.GetComponent<SkeletonRenderer>() is { Enabled: true } renderer
            && Showing(rig, fighter == manager.Env.Player) is { } camera
                ? Box(renderer.Bounds, camera)
                : null;
    }

    /// <summary>The camera that shows a fighter: its half of a split screen, else the full or the single view; none while none shows.</summary>
    private static Camera? Showing(QuartetCamera rig, bool isPlayer)
    {
        if (rig.Left.Enabled)
        {
            return isPlayer ? rig.Left : rig.Right;
        }
        return rig.Full.Enabled ? rig.Full : rig.Origin.Enabled ? rig.Origin : null;
    }

    /// <summary>How many screen points the rig's shake sways a figure at the depth of its box now.</summary>
    private static float Sway(QuartetCamera rig, Camera camera, SkeletonBounds bounds)
    {
        var depth = camera.WorldToViewportPoint(bounds.Center).Z;
        return depth <= 0f ? 0f : rig.ShakePower * camera.PixelRect.Height / (2f * depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
    }

    /// <summary>The screen box of a world box seen through the camera; none when part of it lies behind the camera.</summary>
    private static Rect? Box(SkeletonBounds bounds, Camera camera)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var screen = camera.WorldToScreenPoint(corner);
            if (screen.Z <= camera.NearClipPlane)
            {
                return null;
            }
            (min, max) = (Vector2.Min(min, new Vector2(screen.X, screen.Y)), Vector2.Max(max, new Vector2(screen.X, screen.Y)));
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>The screen rectangle of the card column's panel while the hand shows; none otherwise.</summary>
    private static Rect? CardColumn()
    {
        if (GameObject.FindObjectOfType<SkillIconDirector>()?.SkillBack is not { } back || !back.ActiveInHierarchy
            || back.Transform is not RectTransform rect)
        {
            return null;
        }
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        return Rect.FromMinMax(Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
    }

    private static float Overlap(float from, float to, float otherFrom, float otherTo) => MathF.Max(0f, MathF.Min(to, otherTo) - MathF.Max(from, otherFrom));
}
