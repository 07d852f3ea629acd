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

    private T Widget<T>(string file) where T : Component
    {
        using var template = Prefab.Load(GameFiles.Path($"{file}.prefab.yaml"));
        return template.Instantiate(canvas).GetComponent<T>()!;
    }

    [Fact]
    public void The_cover_is_black_at_a_quarter_from_its_first_frame()
    {
        var cover = Widget<TutorialBlackCover>("Tutorial/TutorialBlackCover");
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
        var copies = holder.Copies.ToArray();
        var parents = copies.Select(copy => copy.Transform.Parent).ToArray();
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
        pointer.Transform.Position = new Vector3(0f, 0f, 5f);
        var hand = pointer.HandIcon!.Transform;
        var below = new Vector3(0f, -50f, 0f); // the hand hangs below the point it marks

        pointer.SetPosition(400f, 260f);
        var placed = pointer.Transform.Position;
        pointer.SetHandIconRotation(false);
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
}
