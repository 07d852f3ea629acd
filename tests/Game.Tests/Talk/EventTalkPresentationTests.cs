/*
 * Plays short scripted talks frame by frame and checks what their presentation commands leave on
 * the screen, with two theories that call the scene's placement and turning sums directly. The
 * constructor supplies pictures, animated prefabs and master rows through the talk's loader. A
 * played test then writes a script, lays the talk over another screen, taps past a WaitTap to
 * release the next commands, and steps a counted number of frames before looking. The frame counts
 * follow from the script's milliseconds at sixty frames a second, so 500 ms is 30 frames; changing
 * a duration in a script means changing the steps after it.
 */
using System.Numerics;
using Data;
using Data.Master;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using EventTalk;
using Orvik.AssetManagement;

namespace Game.Tests.Talk;

/// <summary>
/// The presentation commands of a talk on the screen: cut-ins, centre texts, backgrounds through a blur, screen fades
/// and flashes, effect objects, character colours and turns, and the new-fighter effect.
/// </summary>
public sealed class EventTalkPresentationTests : TalkSceneTest
{
    private readonly TalkArt art;
    /// <summary>
    /// Keyed by the whole asset path with its extension, compared ordinally, so a path that differs
    /// only in case is not found here and falls through to the art.
    /// </summary>
    private readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);

    public EventTalkPresentationTests()
    {
        art = new TalkArt("Vorn_0_0");
        assets["EventTalkCutIn/Cut_A.png"] = TalkArt.Picture("Cut_A", 200, 100);
        assets["EventTalk/bg_a.png"] = TalkArt.Picture("bg_a", 64, 36);
        assets["EventTalk/bg_b.png"] = TalkArt.Picture("bg_b", 64, 36);
        assets["EventTalk/Effects/Fx.prefab"] = Animated("Fx");
        assets["NewCharacter/NEWCHARA_03_mott.prefab"] = Animated("NewMott");
        // Two new-fighter rows are enabled but only number 3 has a prefab in the assets, so a
        // lookup that ignored the number and took the first row would find no NewMott.
        TutorialPartsMaster.Manager.Add(new TutorialPartsMaster { Key = "NEWCHARA_01_tessaldo", EnableFlg = 1 });
        TutorialPartsMaster.Manager.Add(new TutorialPartsMaster { Key = "NEWCHARA_03_mott", EnableFlg = 1 });
        AssetPathSources.Install();
        // The lambda asks the test's own assets first and the shared character art second. It has
        // to be in place before a test lays its talk over, because the talk reads its assets
        // through this factory.
        TalkScriptSettings.Current.LoaderFactory = () => new ReadingAssetLoader(name => assets.GetValueOrDefault(name) ?? art.Read(name));
    }

    /// <summary>Carries the talk on past its tap wait: the commands after it run at once.</summary>
    private static void TapOn() => Scene!.OnClickNextButton();

    /// <summary>
    /// Builds a stand-alone prefab that starts inactive and whose animator begins in "on". Neither
    /// state loops, and "on" lasts 0.25 seconds, about 15 frames, which is what the effect test's
    /// frame limit is measured against.
    /// </summary>
    private static GameObject Animated(string name)
    {
        var root = GameObject.CreateUI(name);
        root.SetActive(false);
        root.AddComponent<Image>();
        root.AddComponent<Animator>().States =
            [new AnimatorState { Name = "on", Length = 0.25f }, new AnimatorState { Name = "off", Length = 0.1f }];
        root.GetComponent<Animator>()!.DefaultState = "on";
        return root;
    }

    private static void AssertAt(Vector2 expected, GameObject obj) =>
        Assert.True(Vector2.Distance(expected, new Vector2(obj.Transform.LocalPosition.X, obj.Transform.LocalPosition.Y)) < 0.01f,
            $"expected {expected}, was {obj.Transform.LocalPosition}");

    /// <summary>
    /// The three times are entry, drift and exit: 200, 1000 and 200 ms, or 12, 60 and 12 frames.
    /// The cut-in is command 1 of the list because the first WaitTap is command 0.
    /// </summary>
    [Fact]
    public void A_fly_through_enters_from_the_left_drifts_across_its_centre_and_leaves_to_the_right()
    {
        Write(1, "WaitTap()\nCutInOut(Cut_A, left, 0, 0, 200, 1000, 200)\nWaitTap()");
        var context = LayOver(1);
        TapOn();
        var cutIn = context.TalkDataList![1].Obj!;
        AssertAt(new Vector2(-1300f, 0f), cutIn);
        Assert.Equal(new Vector2(200f, 100f), cutIn.RectTransform!.SizeDelta);
        Assert.Same(Scene!.CharaImageRoot!.Transform.Children[^1], cutIn.Transform); // in front of the characters

        // Twelve frames finish the entry at 50 left of the centre. The drift then needs 60 frames
        // to reach 50 right of it, and one more is stepped so that it has certainly arrived.
        Step(12);
        AssertAt(new Vector2(-50f, 0f), cutIn);
        Step(61);
        AssertAt(new Vector2(50f, 0f), cutIn);
        // The object is destroyed at the end of its exit, so its position is noted on each frame
        // while it still exists; the last value noted shows how far out it got.
        var lastX = 0f;
        Driver.StepUntil(() =>
        {
            if (!cutIn.IsDestroyed)
            {
                lastX = cutIn.Transform.LocalPosition.X;
            }
            return cutIn.IsDestroyed;
        }, maxFrames: 14);
        Assert.True(lastX > 1000f);
    }

    /// <summary>
    /// The keyword gives both coordinates and the side. Left and right stand at -350 and 350, up
    /// and down at 225 and -225, and a text that is not centred moves 40 to the right: "leftup"
    /// becomes -350 + 40 = -310, "rightdown" 350 + 40 = 390. With no keyword only the 40 remains,
    /// and "middle" with centring stays at zero.
    /// </summary>
    [Theory]
    [InlineData("leftup", false, -310f, 225f, MoveDirectionType.up)]
    [InlineData("left", true, -350f, 0f, MoveDirectionType.none)]
    [InlineData("rightdown", false, 390f, -225f, MoveDirectionType.down)]
    [InlineData(null, false, 40f, 0f, MoveDirectionType.none)]
    [InlineData("middle", true, 0f, 0f, MoveDirectionType.none)]
    public void A_styled_centre_text_stands_at_its_keyword_s_place(string? keyword, bool centre, float x, float y, MoveDirectionType side)
    {
        Assert.Equal((new Vector2(x, y), side), EventTalkScene.CenterTextPlace(keyword, centre));
    }

    /// <summary>
    /// Both the message and the centre text belong to the upper side, which is why the second
    /// pushes the first out of the message list. The lines m1 and m2 are looked up in the table
    /// passed as the last argument of Write.
    /// </summary>
    [Fact]
    public void A_styled_centre_text_fades_in_at_its_place_replacing_the_line_on_its_side_and_leaves_after_its_wait()
    {
        Write(1, "TalkMessage(normal_left, up, , 0, m1)\nWaitTap()\nCenterTextEx(fade, leftup, 500, m2)\nWaitTap()", "m1 上の台詞\r\nm2 その夜\r\n");
        var context = LayOver(1);
        var line = context.TalkDataList![0];
        Step(5);
        TapOn();
        Step();

        var text = context.TalkDataList[2].Obj!;
        AssertAt(new Vector2(-310f, 225f), text);
        Assert.DoesNotContain(line, Scene!.MsgDataList);
        Assert.Contains(context.TalkDataList[2], Scene.MsgDataList);
        // The fade in takes 500 ms, so 30 more frames bring the text to nearly full alpha; the
        // bound of 0.9 leaves room for the frame on which it started.
        Step(30);
        var shown = text.GetComponentInChildren<Text>()!;
        Assert.Equal("その夜", shown.Content);
        Assert.True(shown.Color.A > 0.9f, $"alpha {shown.Color.A}, active {shown.GameObject.ActiveInHierarchy}, scale {text.Transform.LocalScale}");
        Driver.StepUntil(() => text.IsDestroyed, maxFrames: 150); // half a second in, one second shown
    }

    /// <summary>
    /// The next picture is set on the background at once, while the old one lies over it as a child
    /// until the blur is over. The blur peaks after 9 frames and is off after 18, and only then may
    /// the child be gone.
    /// </summary>
    [Fact]
    public void The_background_blurs_into_the_next_one_peaking_halfway_and_ending_at_half_the_time()
    {
        Write(1, "SetBg(bg_a)\nWaitTap()\nSetBGGaus(bg_b)\nWaitTap()");
        LayOver(1);
        var background = (Image)Scene!.BgImage!;
        Assert.Equal("bg_a", background.Sprite!.Name);
        Assert.Equal(new Vector2(1280f, 720f), background.RectTransform!.SizeDelta);
        TapOn();
        var blur = Scene.BGBlur!;
        Assert.Equal("bg_b", background.Sprite!.Name);
        Assert.True(blur.Enabled);

        Step(9);
        Assert.InRange(blur.BlurSize, BlurEffect.MaxBlurSize - 0.01f, BlurEffect.MaxBlurSize);
        Assert.True(Scene.BlurFlag); // the system interface is lifted out of the blur
        Step(9);
        Assert.False(blur.Enabled);
        Assert.Equal(0, background.Transform.ChildCount); // the old picture is gone
    }

    /// <summary>
    /// The fourth colour value is transparency, not alpha: 0 gives opaque black in the first fade,
    /// and 255 gives alpha 0 in the last.
    /// </summary>
    [Fact]
    public void A_screen_fade_to_a_transparent_colour_hides_the_fade_image_and_a_flash_restores_the_colour_before_it()
    {
        Write(1, "ScreenFade(500, 0, 0, 0, 0)\nWaitTap()\nScreenFlash(100, 255, 255, 255, 0)\nWaitTap()\nScreenFade(500, 0, 0, 0, 255)\nWaitTap()");
        LayOver(1);
        var fade = Scene!.FadeImageObj!;
        var image = fade.GetComponent<Graphic>()!;
        Step(30);
        Assert.True(fade.ActiveSelf);
        Assert.Equal(Color.Black, image.Color);

        // The flash lasts 100 ms, six frames. After it the image is hidden but holds black again,
        // so the fade that follows starts from the colour of the first fade and not from the
        // flash's white.
        TapOn();
        Step();
        Assert.Equal(Color.White, image.Color);
        Step(6);
        Assert.False(fade.ActiveSelf);
        Assert.Equal(Color.Black, image.Color);

        // Thirty frames cover the 500 ms and one more lets the end take effect: a fade that ends
        // fully transparent also switches the image off.
        TapOn();
        Step(31);
        Assert.False(fade.ActiveSelf);
        Assert.Equal(0f, image.Color.A);
    }

    /// <summary>
    /// The last argument is the loop count. The second command asks for -2, which is refused with a
    /// warning, so the manager holds only the first effect.
    /// </summary>
    [Fact]
    public void An_effect_of_two_passes_ends_on_its_second_end_frame_and_a_loop_count_below_minus_one_makes_nothing()
    {
        Write(1, "ShowEffect(Fx, center, 0, 50, 1, 0, 2)\nShowEffect(Fx, left, 0, 0, 1, 0, -2)\nWaitTap()");
        LayOver(1);
        var manager = Scene!.EffectTaskManager!;
        Assert.Single(manager.EffectList);
        Assert.Contains(Warnings, line => line.Contains("ループ回数が不正です", StringComparison.Ordinal));
        var effect = manager.EffectList[0];
        // The script's offset of 50 raises the effect from the anchor's -400 to -350.
        AssertAt(new Vector2(0f, -350f), effect.GameObject); // the centre anchor plus the offset

        // Once the loop count reads 1, the end comes on the very next frame, not after another
        // 0.25 seconds, and the manager drops the effect one frame after that.
        Driver.StepUntil(() => effect.LoopNum == 1, maxFrames: 30);
        Assert.False(effect.EndFlag);
        Step();
        Assert.True(effect.EndFlag);
        Step();
        Assert.Empty(manager.EffectList);
    }

    /// <summary>
    /// The result may leave the range 0 to 360, because its distance from the current angle sets
    /// the direction. From 350 to 90 by the left gives 90 + 360 = 450; from 10 to 90 by the right
    /// gives 90 - 360 = -270; from 200 the 90 is already below, so it stays. A full turn from 30
    /// ends at 390 or -330, the same rest as before.
    /// </summary>
    [Theory]
    [InlineData(350f, 90f, true, false, 450f)]
    [InlineData(10f, 90f, false, false, -270f)]
    [InlineData(200f, 90f, false, false, 90f)]
    [InlineData(30f, 0f, true, true, 390f)]
    [InlineData(30f, 0f, false, true, -330f)]
    public void A_turn_to_the_left_grows_the_angle_and_any_other_shrinks_it_toward_the_same_rest(float current, float target, bool left, bool fullTurn, float expected)
    {
        Assert.Equal(expected, EventTalkScene.TurnTarget(current, target, left, fullTurn));
    }

    /// <summary>
    /// Colours are noted after the character has settled and before the flash, so the comparison
    /// proves that the flash puts back what it found.
    /// </summary>
    [Fact]
    public void A_character_fades_to_a_colour_s_transparency_and_a_flash_shows_it_flat_then_as_it_was()
    {
        Write(1, "ShowChara(Vorn_0_0, default, left, left, 1, none, 0)\nWaitTap()\nCharaFlash(Vorn_0_0, 100, 255, 0, 0, 0)\nWaitTap()\nCharaFade(Vorn_0_0, 0, 255, 255, 255, 128)\nWaitTap()");
        var context = LayOver(1);
        var chara = context.TalkDataList![0].Obj!;
        Step(2);
        var parts = new[] { EventTalkFade.FindImage(chara, "Face")!, EventTalkFade.FindImage(chara, "Body")! };
        var before = parts.Select(part => part.Color).ToArray();

        TapOn();
        Step();
        Assert.All(parts, part => Assert.Same(Scene!.WhiteColorMaterial, part.Material));
        Assert.All(parts, part => Assert.Equal(new Color(1f, 0f, 0f, 1f), part.Color));
        // Eight frames outlast the 100 ms flash; by then the flat white material must have been
        // exchanged for the fading one as well as the colours restored.
        Step(8);
        Assert.All(parts, part => Assert.Same(Scene!.FadeBodyMaterial, part.Material));
        Assert.Equal(before, parts.Select(part => part.Color));

        // A duration of 0 takes effect without a fade, and transparency 128 leaves 255 - 128 = 127
        // as alpha.
        TapOn();
        Step(2);
        Assert.All(parts, part => Assert.Equal(127f / 255f, part.Color.A, 3));
    }

    /// <summary>
    /// Later children are drawn in front, so "front" must be the last child of the character root
    /// and "back" the first.
    /// </summary>
    [Theory]
    [InlineData("front", true)]
    [InlineData("back", false)]
    public void The_new_fighter_s_effect_is_found_by_its_number_and_its_animator_handed_to_the_opener(string place, bool last)
    {
        Write(1, $"ShowChara(Vorn_0_0, default, left, left, 1, none, 0)\nShowNewCharacterEffect(3, {place})\nWaitTap()");
        var context = LayOver(1);

        var animator = context.GetNewCharacterAnimator();
        Assert.NotNull(animator);
        Assert.StartsWith("NewMott", animator.GameObject.Name, StringComparison.Ordinal);
        var children = Scene!.CharaImageRoot!.Transform.Children;
        Assert.Same(last ? children[^1] : children[0], animator.Transform);
    }
}
