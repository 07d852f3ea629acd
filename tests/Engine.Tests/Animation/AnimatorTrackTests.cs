/*
 * Checks that animator tracks write their values to the objects they drive. One test takes its
 * states from a prefab and reads several kinds of property halfway and at the end; the other
 * builds a single alpha track in code, with and without a `CanvasGroup`. Both compare values at
 * the middle of a state, where interpolation and easing show.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Content;
using Engine.Tests.Content;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Animation;

public sealed class AnimatorTrackTests : EngineTest
{
    [Fact]
    public void The_states_of_a_prefab_drive_their_targets_and_fire_their_events()
    {
        using var prefab = Prefab.Load(Fixtures.Path("Dialog.prefab.yaml"));
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var dialog = prefab.Instantiate(canvas.Transform);
        var panel = dialog.Transform.Find("Panel")!;
        var start = (RectTransform)panel.Find("Start")!;
        var first = panel.Find("Items/First")!.GameObject;
        var animator = panel.GameObject.GetComponent<Animator>()!;
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsTag("Loop"));
        // Scaled time stands still from here on, yet the 15 frames below bring the state to its
        // end, so the prefab's animator has to run on unscaled time.
        Time.TimeScale = 0f;

        // The values are checked before any frame is stepped: `Play` itself applies the tracks at
        // the given point. Events wait, the first being recorded on frame 1.
        animator.Play("open", 0, 0.5f);

        Assert.Equal(new Vector3(0.875f), panel.LocalScale);
        Assert.Equal(new Color(1f, 0.5f, 0.5f), start.GameObject.GetComponent<Image>()!.Color);
        Assert.Equal("ui/b.png", start.GameObject.GetComponent<Image>()!.Sprite!.Name);
        Assert.True(first.ActiveSelf);
        Assert.Equal(0.5f, panel.GameObject.GetComponent<Image>()!.FillAmount);
        Assert.Equal(new Vector2(0f, -20f), start.AnchoredPosition);
        Assert.Equal(45f, start.LocalEulerAngles.Z, 3);

        Step(15);

        Assert.Equal(Vector3.One, panel.LocalScale);
        Assert.Equal(Color.Red, start.GameObject.GetComponent<Image>()!.Color);
        Assert.Equal(1f, panel.GameObject.GetComponent<Image>()!.FillAmount);
        Assert.Equal(Vector2.Zero, start.AnchoredPosition);
        Assert.Equal(["OnSound(7)@1", "OnText(opened)@15"], panel.GameObject.GetComponent<SampleReceiver>()!.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Alpha_keys_fade_the_canvas_group_when_there_is_one_else_the_graphic_keeping_its_colour(bool withGroup)
    {
        var image = GameObject.CreateUI("Fade").AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f);
        var group = withGroup ? image.GameObject.AddComponent<CanvasGroup>() : null;
        var animator = image.GameObject.AddComponent<Animator>();
        animator.States =
        [
            new AnimatorState
            {
                // `InQuad` squares the progress: halfway, 0.5² = 0.25 of the way from 1 to 0
                // leaves an alpha of 0.75, where a linear fade would give 0.5.
                Name = "out",
                Length = 1f,
                Tracks = [new AnimatorTrack { Property = TrackProperty.Alpha, Ease = Ease.InQuad, Keys = [new AnimatorKey(0f, 1f), new AnimatorKey(1f, 0f)] }],
            },
        ];
        animator.Play("out");

        Step(30);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), image.Color.WithAlpha(1f));
        // With a group the image's own alpha must stay 1, otherwise the fade would be applied
        // twice. Without one, the fallback in the next check makes it pass by itself, and this
        // line alone holds the result.
        Assert.Equal(withGroup ? 1f : 0.75f, image.Color.A, 4);
        Assert.Equal(0.75f, group?.Alpha ?? 0.75f, 4);
    }
}
