/*
 * Lays a talk over another screen and checks the scene's standing objects rather than its script
 * commands: which objects it finds by name, when its cameras take a new viewport, where the system
 * interface goes during a blur, and how the fast button answers. Changes are requested on the
 * context or scene and, in the camera and blur tests, read after stepping, since the talk applies
 * them in its own frame.
 */
using System.Numerics;
using Engine;
using EventTalk;
using static EventTalk.EventTalkScene;

namespace Game.Tests.Talk;

/// <summary>The talk screen's own objects: found by name, laid over another screen, its cameras and the lift out of a blur.</summary>
public sealed class EventTalkSceneLayoutTests : TalkSceneTest
{
    /// <summary>
    /// The script is one tap wait, so the talk stays open and no command moves anything while a
    /// test looks at the scene.
    /// </summary>
    public EventTalkSceneLayoutTests() => Write(1, "WaitTap()");

    [Fact]
    public void The_anchors_fade_image_interface_and_system_message_are_found_by_name_and_a_laid_over_talk_shows_the_screen_below()
    {
        LayOver(1);
        var scene = Scene!;

        Assert.All(["CharaPosAnchorLeft", "CharaPosAnchorRightOut", "NamePosAnchorCenter", "EffectPos", "BalloonPocAnchorUp", "BalloonPocAnchorDown"],
            name => Assert.Equal(name, scene.Anchor(name)?.Name));
        Assert.Equal(("FadeImage", false), (scene.FadeImageObj!.Name, scene.FadeImageObj.ActiveSelf));
        Assert.Equal(("UI", "SystemMessage", "CenterText"), (scene.UIBaseObj!.Name, scene.SystemMessage!.Name, scene.CenterText!.Name));
        Assert.Equal(Color.Clear, scene.BgImage!.Color);
        Assert.Equal("Untagged", scene.MainCamera!.GameObject.Tag);
        Assert.False(scene.BGBlur!.Enabled);
    }

    /// <summary>
    /// Setting the viewport only leaves a request: the main camera still has depth -1 right after
    /// the call. The next frame gives both cameras the rectangle together with depth 7 and clears
    /// the flag, so the request is carried out once.
    /// </summary>
    [Fact]
    public void A_new_viewport_reaches_both_cameras_on_the_talk_s_next_frame()
    {
        var context = LayOver(1);
        context.CameraDepth = 7;

        context.SetCameraViewportRect(new Rect(0.1f, 0.2f, 0.5f, 0.6f));
        Assert.Equal(-1, Scene!.MainCamera!.Depth);
        Step();

        Assert.All([Scene.MainCamera, Scene.NotBlurCamera!], camera => Assert.Equal((7f, new Rect(0.1f, 0.2f, 0.5f, 0.6f)), (camera.Depth, camera.Rect)));
        Assert.False(context.ChangeCameraViewportRectFlag);
    }

    /// <summary>
    /// The parent is noted before the blur starts, because the system interface is moved under
    /// another canvas and must come back to that same object.
    /// </summary>
    [Fact]
    public void While_a_blur_runs_the_system_interface_sits_sharp_on_the_overlay_layer_and_goes_back_after()
    {
        LayOver(1);
        var scene = Scene!;
        var system = scene.SystemDataObj!;
        var home = system.Transform.Parent;
        var blur = new EffectVal(scene.BgImage!.GameObject, TalkEffectType.none, Vector3.Zero, Vector3.Zero, 100f, null);
        blur.SetBlurEnvironment(true);
        scene.EffectValList.SetAddEffectValList(blur, false);

        Step();
        Assert.True(scene.BlurFlag);
        Assert.Equal("NotBlurCanvasBase", system.Transform.Parent!.GameObject.Name);
        Assert.True(scene.NotBlurCamera!.GameObject.ActiveSelf);
        // Inactive children are included, since one left on its old layer would be drawn blurred
        // if it were shown during the blur.
        Assert.All(system.GetComponentsInChildren<Transform>(includeInactive: true), t => Assert.Equal(LayerMask.NameToLayer("OverlayUI"), t.GameObject.Layer));

        // Nine frames in all outlast the effect, and its end has to undo all three changes:
        // parent, camera and layer.
        Step(8);
        Assert.False(scene.BlurFlag);
        Assert.Same(home, system.Transform.Parent);
        Assert.False(scene.NotBlurCamera.GameObject.ActiveSelf);
        Assert.Equal(LayerMask.NameToLayer("UI"), scene.SkipButton!.GameObject.Layer);
    }

    /// <summary>
    /// The look is compared along with the flag after each press, so a button that changed the mode
    /// without showing it would fail.
    /// </summary>
    [Fact]
    public void The_fast_button_switches_the_context_s_fast_mode_and_its_own_look_on_and_off()
    {
        var context = LayOver(1);

        var look = Scene!.FastButton!.GetComponent<Common.ThemedPanel>()!;

        Scene.FastButton.Press();
        Step();
        Assert.Equal((true, Common.PanelStyle.PrimaryButton), (context.FastMode, look.Style));
        Scene.FastButton.Press();
        Step();
        Assert.Equal((false, Common.PanelStyle.SecondaryButton), (context.FastMode, look.Style));
    }
}
