/*
 * Drives the fades of talk pictures without a talk scene. EventTalkFade enters effects in a
 * TalkEffectList, and the tests advance that list by hand with Run, so nothing moves between
 * calls. Most tests start a fade, interrupt it with a tone-down or a forced end, and compare the
 * colour that remains. Durations are in milliseconds, so 1000 takes 60 frames.
 */
using Engine;
using Engine.UI;
using EventTalk;

namespace Game.Tests.Talk;

/// <summary>Colour and alpha fades of talk objects and the tone-down of those not speaking, a frame being 1/60 s.</summary>
public sealed class EventTalkFadeTests : WorldTest
{
    private const float Frame = 1f / 60f;
    private readonly TalkEffectList list = new();

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            list.EffectUpdate(Frame);
        }
    }

    /// <summary>
    /// Without a parent the picture stands alone; with one it becomes the next child, so the order
    /// of calls sets the sibling order.
    /// </summary>
    private static Image Picture(string name, Color colour, Transform? parent = null)
    {
        var obj = GameObject.CreateUI(name, parent);
        var image = obj.AddComponent<Image>();
        image.Color = colour;
        return image;
    }

    /// <summary>
    /// In the first row half of the fade has run, so the end is 0.2 + 0.8 × 0.5 + 0.4 × 0.5 = 0.8.
    /// Only a tone-down before the first frame ends at a plain 0.6.
    /// </summary>
    [Theory]
    // s, o, frames of 60 run before the tone-down: the fade ends at s + (o − s)f + (0.6 − s)(1 − f).
    [InlineData(0.2f, 1.0f, 30, 0.8f)]
    [InlineData(0.0f, 1.0f, 15, 0.7f)]
    [InlineData(1.0f, 0.0f, 45, 0.15f)]
    [InlineData(0.5f, 1.0f, 0, 0.6f)]
    public void Toning_down_during_a_colour_fade_ends_it_at_the_mix_of_both_targets(float s, float o, int frames, float expected)
    {
        var image = Picture("Chara", new Color(s, s, s, 1f));
        EventTalkFade.SetFadeColor(list, image.GameObject, new Color(o, o, o, 1f), 1000f, null, false, false);
        Run(frames);

        EventTalkFade.SetToonDown(list, image.GameObject, true);
        // One frame more than the whole 1000 ms, so the fade is over in every row whatever part of
        // it ran before.
        Run(61);

        Assert.Equal(expected, image.Color.R, 3);
        Assert.Equal(expected, image.Color.B, 3);
        Assert.Equal(1f, image.Color.A, 3);
    }

    [Fact]
    public void A_fade_finished_early_after_a_tone_down_stands_exactly_at_0_6()
    {
        var image = Picture("Chara", new Color(0.2f, 0.2f, 0.2f, 1f));
        EventTalkFade.SetFadeColor(list, image.GameObject, Color.White, 1000f, null, false, false);
        Run(20);
        EventTalkFade.SetToonDown(list, image.GameObject, true);

        // Left to run, this fade would end at the mix, 0.2 + 0.8 / 3 + 0.4 × 2 / 3, about 0.73.
        // The forced end goes to the tone-down grey itself.
        EventTalkFade.SetColorAlphaForcedEnd(list, image.GameObject, true);

        Assert.Equal(new Color(0.6f, 0.6f, 0.6f, 1f), image.Color);
        // The finished effect leaves the list only at the next update.
        Run(1);
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void Toning_down_twice_changes_nothing_the_second_time_and_lighting_an_unlit_object_changes_nothing()
    {
        var image = Picture("Chara", new Color(0.3f, 0.4f, 0.5f, 0.5f));
        EventTalkFade.SetToonDown(list, image.GameObject, false);
        Assert.Equal(new Color(0.3f, 0.4f, 0.5f, 0.5f), image.Color);

        EventTalkFade.SetToonDown(list, image.GameObject, true);
        Assert.Equal(new Color(0.6f, 0.6f, 0.6f, 1f), image.Color); // half transparent becomes opaque grey
        // Red marks the picture so that a second tone-down writing grey again would be noticed.
        image.Color = Color.Red;
        EventTalkFade.SetToonDown(list, image.GameObject, true);

        Assert.Equal(Color.Red, image.Color);
        Assert.True(EventTalkObjData.IsToonDown(image.GameObject));
    }

    [Fact]
    public void On_an_object_without_a_picture_a_set_colour_acts_per_child_and_an_alpha_fade_never_runs_its_action()
    {
        var holder = GameObject.CreateUI("Holder");
        var children = new[] { Picture("Body", Color.White, holder.Transform), Picture("Face", Color.White, holder.Transform) };
        // A child without an Image must not count, so the colour action is expected twice and not
        // three times.
        _ = GameObject.CreateUI("Empty", holder.Transform);
        var coloured = 0;
        var faded = 0;

        // A duration of 0 sets the colour and runs the action at once for each child picture.
        EventTalkFade.SetFadeColor(list, holder, Color.Red, 0f, () => coloured++, false, false);
        EventTalkFade.SetFadeAlpha(list, holder, 0f, 500f, () => faded++);
        // 40 frames outlast the 500 ms fade, so the action's count of 0 is not a matter of
        // stopping too early.
        Run(40);

        Assert.Equal(2, coloured);
        Assert.All(children, child => Assert.Equal(new Color(1f, 0f, 0f, 0f), child.Color));
        Assert.Equal(0, faded);
    }

    [Fact]
    public void Finishing_a_half_done_alpha_fade_of_a_tinted_picture_sets_only_its_alpha()
    {
        var image = Picture("Tag", new Color(0.2f, 0.4f, 0.8f, 1f));
        EventTalkFade.SetFadeAlpha(list, image.GameObject, 0f, 1000f, null);
        Run(30);

        EventTalkFade.SetColorAlphaForcedEnd(list, image.GameObject, false);

        // Alpha jumps from about one half to its target 0 and the tint stays, since the call's
        // false asks for the alpha and not the colour.
        Assert.Equal(new Color(0.2f, 0.4f, 0.8f, 0f), image.Color);
    }

    [Fact]
    public void A_character_fading_through_transparency_draws_its_body_over_its_face_and_restores_the_order_at_the_end()
    {
        var chara = GameObject.CreateUI("Chara");
        var body = Picture("Body", Color.White, chara.Transform);
        var face = Picture("Face", Color.White, chara.Transform);
        var faceMaterial = new Engine.Drawing.Material("Face");
        var bodyMaterial = new Engine.Drawing.Material("Body");

        EventTalkFade.SetFadeCharactorColor(list, chara, faceMaterial, bodyMaterial, new Color(1f, 1f, 1f, 0f), 100f, null, false, true);

        Assert.Same(faceMaterial, face.Material);
        // Body was created first and stood at index 0. Index 1 places it after Face, and later
        // siblings are drawn on top.
        Assert.Equal(1, body.Transform.GetSiblingIndex());
        // The 100 ms fade takes 6 frames; the seventh makes sure its end has been handled.
        Run(7);
        Assert.Same(bodyMaterial, face.Material);
        Assert.Equal(1, body.Transform.GetSiblingIndex()); // without a mask: n − 2 + 1
        Assert.Equal(0f, face.Color.A, 3);
    }
}
