/*
 * Runs short talk scripts and checks the character objects and name tags they leave on the scene.
 * Each test writes a script, lays the talk over a screen with LayOver, and then steps frames or
 * taps to reach the moment it inspects. Characters are looked up by the name used in the script
 * and hang below a position anchor, while their tags hang on a separate name anchor. Durations are
 * in milliseconds and a frame is 1/60 s, so a 400 ms entrance takes 24 frames.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using EventTalk;
using Orvik.AssetManagement;

namespace Game.Tests.Talk;

/// <summary>Characters brought on by talk scripts, with their faces, entrances and name tags.</summary>
public sealed class EventTalkCharaTests : TalkSceneTest
{
    /// <summary>
    /// The loader factory has to be set before a test calls LayOver, since the talk loads its
    /// pictures through it. Only these two characters have art here, so a script naming another one
    /// needs it added.
    /// </summary>
    public EventTalkCharaTests()
    {
        var art = new TalkArt("Vorn_0_0", "Tessaldo_0_0");
        TalkScriptSettings.Current.LoaderFactory = () => new ReadingAssetLoader(art.Read);
    }

    private static Image Part(GameObject chara, string name) => EventTalkFade.FindImage(chara, name)!;

    [Fact]
    public void A_reversed_first_showing_faces_right_mirrored_and_slides_30_in_from_the_left_while_it_fades_in()
    {
        Write(1, "ShowChara(Vorn_0_0, angry, right, reverse, 1.2, left, 400, 0, true);\nWaitTap();");
        LayOver(1);
        var chara = Scene!.GetCharaObj("Vorn_0_0")!;

        Assert.Equal(("AngryRight", "BodyRight"), (Part(chara, "Face").Sprite!.Name, Part(chara, "Body").Sprite!.Name));
        // The mirroring is a negative X scale on the part itself, while the script's 1.2 goes on
        // the character's root, so the two scales do not disturb each other.
        Assert.Equal(new Vector3(-1f, 1f, 1f), Part(chara, "Face").Transform.LocalScale);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1f), chara.Transform.LocalScale);
        // One object stands between the character and its anchor, hence the two parents.
        Assert.Equal(Scene.Anchor("CharaPosAnchorRight")!.Transform, chara.Transform.Parent!.Parent);
        // The slide starts at -30 and covers 30 units in 24 frames, about 1.25 a frame, so the
        // range leaves room for the first frame or two.
        Assert.InRange(chara.Transform.LocalPosition.X, -30f, -27f);
        Assert.Equal(0f, chara.Transform.LocalPosition.Y); // both anchors stand on one line
        Assert.InRange(Part(chara, "Face").Color.A, 0f, 0.15f);
        var tag = Scene.NameTag!.GetNameTag("Vorn_0_0")!;
        Assert.Equal(Scene.Anchor("NamePosAnchorRight")!.Transform, tag.Transform.Parent);

        // 24 frames of 1/60 s are the 400 ms the script gives.
        Step(24);

        Assert.Equal(Vector3.Zero, chara.Transform.LocalPosition);
        var face = Part(chara, "Face").Color; // the fade adds each frame's share, so the sum may stray in the last float digit
        Assert.All(new[] { face.R, face.G, face.B, face.A }, channel => Assert.Equal(1f, channel, 4));
        Assert.Equal(Vector3.Zero, tag.Transform.LocalPosition);
        Assert.Equal(1f, tag.GetComponent<Image>()!.Color.A, 3);
    }

    [Fact]
    public void An_entrance_from_above_of_no_duration_stays_750_above_its_anchor()
    {
        Write(1, "ShowChara(Vorn_0_0, default, left, left, 1, up, 0);\nWaitTap();");
        LayOver(1);
        Step(10);

        var chara = Scene!.GetCharaObj("Vorn_0_0")!;
        // With a duration of 0 no slide runs to bring the character down, so the starting offset
        // is still there after ten frames.
        Assert.Equal(new Vector3(0f, 750f, 0f), chara.Transform.LocalPosition);
        Assert.Equal("DefaultLeft", Part(chara, "Face").Sprite!.Name);
        Assert.Equal(Vector3.One, Part(chara, "Face").Transform.LocalScale);
    }

    [Fact]
    public void A_second_showing_replaces_the_first_with_its_name_tag_which_fades_in_again()
    {
        Write(1, "ShowChara(Vorn_0_0, default, left, left, 1, manual, 0);\nWaitTap();\nShowChara(Vorn_0_0, fun, center, left, 1, manual, 300, 0, true);\nWaitTap();");
        var context = LayOver(1);
        var first = Scene!.GetCharaObj("Vorn_0_0")!;
        var firstTag = Scene.NameTag!.GetNameTag("Vorn_0_0")!;

        Scene.OnClickNextButton();
        Step();

        Assert.True(first.IsDestroyed);
        Assert.True(firstTag.IsDestroyed);
        // The first command's entry drops its object too, so the talk data does not point at a
        // destroyed character.
        Assert.Null(context.TalkDataList![0].Obj);
        var second = Scene.GetCharaObj("Vorn_0_0")!;
        Assert.Equal(Scene.Anchor("CharaPosAnchorCenter")!.Transform, second.Transform.Parent!.Parent);
        var tag = Assert.Single(Scene.NameTag.NameTagObjList);
        Assert.Equal("NameTagVorn_0_0", tag.Name);
        // The tag's low alpha shows that it is a new one starting its own fade, not the first tag
        // carried over.
        Assert.InRange(tag.GetComponent<Image>()!.Color.A, 0f, 0.2f);
    }

    [Fact]
    public void A_name_tag_is_found_by_part_of_its_name_and_a_one_letter_name_shows_nothing()
    {
        Write(1, "ShowChara(Vorn_0_0, default, left, left, 1, manual, 0);\nShowChara(V, default, right);\nWaitTap();");
        var context = LayOver(1);

        Assert.Equal("NameTagVorn_0_0", Scene!.NameTag!.GetNameTag("Vorn_0")!.Name);
        // The one-letter command still takes its place in the talk data, but has no object and
        // leaves the right anchor without children.
        Assert.Null(context.TalkDataList![1].Obj);
        Assert.Equal(0, Scene.Anchor("CharaPosAnchorRight")!.Transform.ChildCount);
    }

    [Fact]
    public void Clearing_the_tone_down_lights_every_character_and_name_tag_again()
    {
        Write(1, "ShowChara(Vorn_0_0, default, left, left, 1, manual, 0);\nShowChara(Tessaldo_0_0, default, right, left, 1, manual, 0);\n"
            + "TalkMessage(normal_left, up, Vorn_0_0, 1, m, false, false, true);\nWaitTap();\nClearCharaToonDown();\nWaitTap();", "m はい\r\n");
        LayOver(1);
        var tessaldo = Scene!.GetCharaObj("Tessaldo_0_0")!;
        // The line spoken by Vorn_0_0 ends in true, which tones down the character who is not
        // speaking along with its tag; the speaker stays white.
        Assert.Equal(new Color(0.6f, 0.6f, 0.6f, 1f), Part(tessaldo, "Face").Color);
        Assert.Equal(new Color(0.6f, 0.6f, 0.6f, 1f), Scene.NameTag!.GetNameTag("Tessaldo")!.GetComponent<Image>()!.Color);
        Assert.Equal(Color.White, Part(Scene.GetCharaObj("Vorn_0_0")!, "Face").Color);

        // The frames get the balloon past its start wait. The first tap then completes the line
        // and the second passes WaitTap, so that ClearCharaToonDown runs.
        Step(10);
        Scene.OnClickNextButton();
        Scene.OnClickNextButton();

        Assert.Equal(Color.White, Part(tessaldo, "Face").Color);
        Assert.Equal(Color.White, Scene.NameTag.GetNameTag("Tessaldo")!.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_tag_fading_out_is_no_longer_found_and_goes_after_its_fade_while_a_changed_display_keeps_the_tag_s_name()
    {
        Write(1, "ShowChara(Vorn_0_0, default, left, left, 1, manual, 0);\nShowChara(Tessaldo_0_0, default, right, left, 1, manual, 0);\nWaitTap();");
        LayOver(1);
        var tags = Scene!.NameTag!;
        var vorn = tags.GetNameTag("Vorn_0_0")!;

        // The display is swapped before the other tag is sent away. Only the sprite changes, so
        // the tag still answers to Tessaldo_0_0 although it shows the other character's name.
        tags.ChangeNameTagDisplay(Scene.Context, "Tessaldo_0_0", "Vorn_0_0");
        tags.DestroyNameTag(Scene.EffectValList, "Vorn_0_0", 500f);

        Assert.Null(tags.GetNameTag("Vorn_0_0"));
        // The tag is renamed as soon as its fade begins, which is why the lookup by name misses it
        // while it is still on screen.
        Assert.Equal(EventTalkNameTag.DestroyName, vorn.Name);
        Assert.Equal("EventTalk/Vorn/CharacterNameVorn.png", tags.GetNameTag("Tessaldo_0_0")!.GetComponent<Image>()!.Sprite!.Name);
        // 500 ms are 30 frames: 15 leave the alpha near one half, and 17 more pass the end and let
        // the object be destroyed.
        Step(15);
        Assert.InRange(vorn.GetComponent<Image>()!.Color.A, 0.4f, 0.6f);
        Step(17);
        Assert.True(vorn.IsDestroyed);
    }
}
