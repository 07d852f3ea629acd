/*
 * Tests the illustration viewer, from its fit calculation to simulated taps, drags and pinches.
 * OpenPicture gives the loader a texture of the wanted size, then goes through the first card's
 * detail to the button that opens the viewer. SlideIn steps until the opening animation is over,
 * because a tap during the slide is ignored. Expected scales follow from the picture's size and a
 * 1280 by 720 viewer, except in the fit test, which passes 960 by 540 itself.
 */
using System.Numerics;
using Collection;
using Engine;
using Engine.Drawing;
using Orvik.AssetManagement;

namespace Game.Tests.Collection;

/// <summary>A card's illustration: fitted and turned to the viewer, zoomed, moved and closed by touch.</summary>
public sealed class IllustrationTests : CollectionScreenTest
{
    public IllustrationTests() => AssetPathLookups.Current.SkillImageId = id => Key(id);

    /// <summary>
    /// Width, height, expected scale and whether the picture is turned. 800 × 400 takes the width
    /// ratio 960 / 800 = 1.2, and 900 × 600 the height ratio 540 / 600 = 0.9. Squares stay upright:
    /// 500, lower than the viewer, fills the width at 1.92, while 700, higher than it, is held to
    /// the height.
    /// </summary>
    public static TheoryData<float, float, float, bool> Fits => new()
    {
        { 800, 400, 1.2f, false },
        { 900, 600, 0.9f, false },
        { 400, 800, 1.2f, true },
        { 600, 900, 0.9f, true },
        { 500, 500, 960f / 500f, false },
        { 700, 700, 540f / 700f, false },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_picture_fits_a_960_by_540_viewer_upright_or_turned(float width, float height, float scale, bool turned)
    {
        var fit = IllustrationFit.Of(width, height, 960, 540);

        Assert.Equal((scale, turned), (fit.Scale, fit.IsRotate), new FitComparer());
    }

    [Fact]
    public void Opening_loads_the_picture_under_the_indicator_slides_it_in_and_a_tap_while_sliding_does_nothing()
    {
        var viewer = OpenPicture(1600, 900);
        Assert.True(Input.MultiTouchEnabled);

        Driver.Tap(PictureCentre(viewer));
        Assert.True(viewer.IsOpen);

        SlideIn(viewer);
        // 1280 / 1600 and 720 / 900 both give 0.8, so the picture fits exactly, and the upper
        // limit is twice that.
        Assert.Equal((0.8f, 1.6f, false), (viewer.PinchInOut!.MinScale, viewer.PinchInOut.MaxScale, viewer.IsRotate));
        Assert.Equal(Vector2.Zero, viewer.PinchInOut.Position);
    }

    [Fact]
    public void A_pinch_zooms_within_the_fitted_scale_and_twice_it_and_pinching_back_recentres()
    {
        var viewer = OpenPicture(1600, 900);
        SlideIn(viewer);
        var pinch = viewer.PinchInOut!;

        // The fingers spread to seven times their distance, far past the limit, so the scale must
        // stop at 1.6.
        Driver.Pinch(PictureCentre(viewer), 100, 700);
        Assert.Equal(1.6f, pinch.Scale, 3);

        // At 1.6 the picture is 2560 wide, 640 beyond the viewer on either side, so a drag of 120
        // is followed in full.
        Driver.Drag(PictureCentre(viewer), PictureCentre(viewer) + new Vector2(120, 0));
        Assert.Equal(120f, pinch.Position.X, 1);

        Driver.Pinch(PictureCentre(viewer), 700, 100);
        Assert.Equal((0.8f, 0f), (pinch.Scale, pinch.Position.X));
        Assert.True(viewer.IsOpen);
    }

    [Fact]
    public void A_picture_smaller_than_the_viewer_moves_by_half_the_gap_and_a_tap_after_a_drag_does_not_close()
    {
        // 400 × 200 fills the width at 3.2, 640 high in a 720 high viewer.
        var viewer = OpenPicture(400, 200);
        SlideIn(viewer);

        Driver.Drag(PictureCentre(viewer), PictureCentre(viewer) + new Vector2(300, 300));

        // The height leaves 720 - 640 = 80, so the drag of 300 is cut to 40; the width leaves no
        // gap and does not move.
        Assert.Equal(new Vector2(0, 40), viewer.PinchInOut!.Position);
        Assert.True(viewer.IsOpen);
    }

    [Fact]
    public void A_plain_tap_snaps_back_to_the_fitted_scale_closes_and_unloads_the_pictures_bundle()
    {
        var viewer = OpenPicture(600, 900);
        SlideIn(viewer);
        Assert.True(viewer.IsRotate);

        Driver.Tap(PictureCentre(viewer));
        Driver.StepUntil(() => !viewer.IsOpen, maxFrames: 120);

        // Turned, the 900 side lies along the 1280 width, which gives about 1.422.
        Assert.Equal(1280f / 900f, viewer.PinchInOut!.Scale, 3);
        Assert.Equal([AssetPathGetting.GetDeleteCollectionSkillImage(FirstCard)], UnloadedBundles);
        Assert.False(Input.MultiTouchEnabled);
        Assert.True(Screen.DetailViewer.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_button_of_a_card_not_owned_opens_nothing()
    {
        var answer = Answer(2);
        answer.skill_collection!["1"].status = 0;
        Open(answer);
        Screen.DetailViewer.OpenSkillSet(1);
        Step();

        Screen.DetailViewer.SkillSet!.IllustrationButton!.Button!.Press();
        Step(2);

        Assert.False(Screen.Illustration.IsOpen);
    }

    private Illustration OpenPicture(int width, int height)
    {
        Open(Answer(2));
        // Must be set before the button is pressed, or the load brings a small blank picture; the
        // buffer holds four bytes for each pixel.
        Loader.Pictures[AssetPathGetting.GetCollectionSkillImage(FirstCard)] = new Texture(width, height, new byte[width * height * 4]);
        Screen.DetailViewer.OpenSkillSet(1);
        Step();
        Screen.DetailViewer.SkillSet!.IllustrationButton!.Button!.Press();
        Step();
        return Screen.Illustration;
    }

    /// <summary>
    /// A viewer whose PinchInOut is still null fails the pattern too, so this also waits for the
    /// picture to load.
    /// </summary>
    private void SlideIn(Illustration viewer) => Driver.StepUntil(() => viewer.PinchInOut is { IsAnimation: false }, maxFrames: 120);

    private static Vector2 PictureCentre(Illustration viewer) => Engine.Automation.GameDriver.CenterOf(viewer.Picture!.GameObject);

    private sealed class FitComparer : IEqualityComparer<(float, bool)>
    {
        public bool Equals((float, bool) x, (float, bool) y) => MathF.Abs(x.Item1 - y.Item1) < 1e-4f && x.Item2 == y.Item2;

        /// <summary>
        /// Scales within the tolerance count as equal but may hash differently, so only the flag
        /// enters the hash.
        /// </summary>
        public int GetHashCode((float, bool) obj) => obj.Item2.GetHashCode();
    }
}
