/*
 * Tests three tutorial overlays as their prefab files lay them out, each placed under a fresh
 * canvas by Widget. The cover is checked for its tint, the holder for how it copies objects and
 * clears them away, and the hand for its placement and turn. The hand gets the closest look: world
 * positions of its corners, fingertip and heel are compared with the screen's bounds and the
 * marked point. Where a change needs a frame to take effect, the test steps before it reads.
 */
using System.Numerics;
using Common;
using Common.Tutorial;
using Engine;
using Engine.Content;
using Engine.UI;
using Game.Tests.CommonUI;
using Tutorial;

namespace Game.Tests.Tutorial;

/// <summary>The cover, the holder of copies and the pointing hand, each from its prefab file.</summary>
public sealed class OverlayWidgetTests : CommonUITest
{
    private readonly Transform canvas;

    public OverlayWidgetTests()
    {
        var canvasObject = GameObject.CreateUI("TestCanvas");
        canvasObject.AddComponent<Canvas>();
        canvas = canvasObject.Transform;
    }

    /// <summary>
    /// The template is disposed on return, so what a test holds is the instance, which lives on
    /// under the canvas.
    /// </summary>
    private T Widget<T>(string file) where T : Component
    {
        using var template = Prefab.Load(GameFiles.Path($"{file}.prefab.yaml"));
        return template.Instantiate(canvas).GetComponent<T>()!;
    }

    [Fact]
    public void The_cover_is_black_at_a_quarter_from_its_first_frame()
    {
        var cover = Widget<TutorialBlackCover>("Tutorial/TutorialBlackCover");
        // White first, so the tint found after the step must have been set by the cover itself and
        // not by the prefab.
        cover.GetComponent<Image>()!.Color = Color.White;

        Step();

        Assert.Equal(new Color(0f, 0f, 0f, 0.25f), cover.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void The_holder_shows_copies_in_their_local_placement_and_closing_removes_them_and_leaves_the_originals()
    {
        var holder = Widget<TutorialObjectManager>("Tutorial/TutorialObjectManager");
        var button = DefaultControls.CreateButton(canvas, "Buy", "購入");
        button.GameObject.RectTransform!.AnchoredPosition = new Vector2(300f, -200f);
        var label = DefaultControls.CreateText(canvas, "Note", "説明", 20f, TextAnchor.MiddleCenter, new Vector2(100f, 30f));

        holder.OpenTutorialViewer([button.GameObject, label.GameObject]);
        // Copied into an array, since closing empties the holder's own list and the test still has
        // to ask each copy whether it was destroyed.
        var copies = holder.Copies.ToArray();
        var parents = copies.Select(copy => copy.Transform.Parent).ToArray();
        // Parent and position are read while the viewer is open. The button was put at (300, -200)
        // under the canvas, and its copy must have the same local values under the holder.
        var placed = copies[0].RectTransform!.AnchoredPosition;
        var shown = holder.GameObject.ActiveSelf;
        holder.CloseTutorialViewer();
        Step();

        Assert.True(shown);
        Assert.Equal(["Buy", "Note"], copies.Select(copy => copy.Name));
        Assert.All(parents, parent => Assert.Same(holder.Transform, parent));
        Assert.Equal(new Vector2(300f, -200f), placed);
        Assert.All(copies, copy => Assert.True(copy.IsDestroyed));
        Assert.Empty(holder.Copies);
        Assert.False(holder.GameObject.ActiveSelf);
        Assert.False(button.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_hand_moves_to_a_point_keeping_its_depth_turns_down_and_up_again_and_its_overlay_switches()
    {
        var pointer = Widget<TutorialTapAttention>("Common/Tutorial/TutorialTapAttention");
        // A depth of 5 is set first because SetPosition takes only x and y: the result (400, 260,
        // 5) shows that z was left alone.
        pointer.Transform.Position = new Vector3(0f, 0f, 5f);
        var hand = pointer.HandIcon!.Transform;
        var below = new Vector3(0f, -50f, 0f); // the hand hangs below the point it marks

        pointer.SetPosition(400f, 260f);
        var placed = pointer.Transform.Position;
        pointer.SetHandIconRotation(false);
        // Turning the offset (0, -50, 0) by the pointer's rotation shows which way the hand hangs:
        // a half turn takes y to +50, no turn leaves it at -50.
        var down = Vector3.Transform(below, Matrix4x4.CreateFromQuaternion(pointer.Transform.Rotation));
        pointer.SetHandIconRotation(true);
        var up = Vector3.Transform(below, Matrix4x4.CreateFromQuaternion(pointer.Transform.Rotation));
        pointer.SetBlackOverlayActive(false);
        var overlayOff = pointer.IsBlackOverlayActive;

        Assert.Equal(new Vector3(400f, 260f, 5f), placed);
        Assert.Equal(50f, down.Y, 3);
        Assert.Equal(-50f, up.Y, 3);
        Assert.True(hand.LocalPosition.Y < 0f);
        Assert.False(overlayOff);
        pointer.SetBlackOverlayActive(true);
        Assert.True(pointer.IsBlackOverlayActive);
    }

    /// <summary>Points near every edge and corner of the 1280×720 screen, asked up or turned down, and one in the middle.</summary>
    public static TheoryData<string, float, float, bool> Targets => new()
    {
        { "the middle", 640f, 360f, true },
        { "the middle, turned down", 640f, 360f, false },
        { "the card tray's left edge", 25f, 140f, true },
        { "the gauge on the bottom edge", 270f, 36f, true },
        { "the top edge", 640f, 700f, true },
        { "the top edge, turned down", 640f, 700f, false },
        { "the right edge", 1262f, 400f, true },
        { "the left edge", 10f, 400f, true },
        { "the bottom left corner", 40f, 40f, true },
        { "the bottom right corner", 1240f, 40f, true },
        { "the top left corner, turned down", 40f, 680f, false },
        { "the top right corner", 1240f, 680f, true },
    };

    /// <summary>
    /// Near an edge the hand cannot always stand the way it was asked to, so these checks leave its
    /// angle open. They ask that it fits on the screen, that the fingertip meets the point, and
    /// that the rest of the hand trails away from it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Targets))]
    public void The_hand_stands_wholly_on_the_screen_with_its_fingertip_on_the_point_and_pointing_at_it(string target, float x, float y, bool up)
    {
        var pointer = Widget<TutorialTapAttention>("Common/Tutorial/TutorialTapAttention");
        var hand = pointer.HandIcon!.RectTransform!;
        Step();

        // The turn is asked for before the position, so the placement has to take the wish into
        // account and still keep the hand on the screen.
        pointer.SetHandIconRotation(up);
        pointer.SetPosition(x, y);
        Span<Vector2> corners = stackalloc Vector2[4];
        hand.GetWorldCorners(corners);
        var box = hand.Rect;
        // The fingertip is the middle of the hand's top edge and the heel that of the bottom edge,
        // both on the pivot's column. With a width of 100, a pivot of 0.5 and a left edge at -50,
        // that column is x = 0. TransformPoint then carries both into world space, any turn
        // included.
        var tip = Flat(hand.TransformPoint(new Vector3(box.X + (box.Width * hand.Pivot.X), box.Y + box.Height, 0f)));
        var heel = Flat(hand.TransformPoint(new Vector3(box.X + (box.Width * hand.Pivot.X), box.Y, 0f)));
        var point = new Vector2(x, y);

        foreach (var corner in corners)
        {
            // All four corners are tested, as a turned hand can reach over an edge with just one
            // of them. The 0.01 allows for rounding.
            Assert.True(corner.X >= -0.01f && corner.X <= 1280.01f && corner.Y >= -0.01f && corner.Y <= 720.01f, $"Pointing at {target}, the hand reaches {corner}, off the screen.");
        }
        Assert.True(Vector2.Distance(tip, point) < 10f, $"Pointing at {target}, the fingertip stands at {tip}.");
        // A fingertip near the point is not enough, since a hand lying across it would pass too.
        // The heel must be over 80 units farther off than the tip.
        Assert.True(Vector2.Distance(heel, point) > Vector2.Distance(tip, point) + 80f, $"Pointing at {target}, the hand does not point at it.");
        if (target.StartsWith("the middle", StringComparison.Ordinal))
        {
            // With room all round, the hand stands as laid out: below the point, or above it when turned down.
            Assert.Equal(up, heel.Y < tip.Y);
            // Equal x to two decimals means that the hand stands upright, with no slant.
            Assert.Equal(tip.X, heel.X, 2);
        }
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
