/*
 * Plays the small fixture figure through SkeletonAnimation and checks the bone positions, skins,
 * clocks and prefab settings that come out. The tests create figures from the loaded data, start
 * an animation, advance frames with Step and read world values back from the bones. Sixty steps
 * make one second, so Step(30) lands in the middle of the 1 s "Walk", where the hip is 25 of its
 * 50 units forward. The nested FollowShadow component hooks into a figure's update and turns the
 * animated shadow point into movement of the object.
 */
using System.Numerics;
using Engine.Content;
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

public sealed class SkeletonAnimationTests : EngineTest
{
    private readonly SkeletonData data = SkeletonFixture.Load();

    /// <summary>
    /// "Walk" takes the hip to 25 × 2 = 50, and "Punch" keys only the arm, so SetToSetupPose is
    /// what brings the hip back to x 0. Update(0f) recomputes the pose without counting a frame:
    /// the hip is at y 50 × 2 = 100 and the arm at (10 × 2, (50 + 20) × 2) = (20, 140).
    /// </summary>
    [Fact]
    public void Setup_pose_cleared_tracks_and_a_zero_time_update_show_the_new_pose_in_the_same_frame()
    {
        var figure = SkeletonAnimation.Create(data, null, scale: 2f);
        figure.AnimationState!.SetAnimation(0, "Walk", loop: false);
        Step(30);
        var hip = figure.Skeleton!.FindBone("hip")!;
        Assert.Equal(50f, hip.WorldX, 3);
        var frame = Time.FrameCount;

        figure.Skeleton.SetToSetupPose();
        figure.AnimationState.ClearTracks();
        figure.AnimationState.SetAnimation(0, "Punch", loop: false);
        figure.Update(0f);

        var arm = figure.Skeleton.FindBone("arm")!;
        Assert.Equal(frame, Time.FrameCount);
        Assert.Equal((0f, 100f), (hip.WorldX, hip.WorldY));
        Assert.Equal((20f, 140f, 0f), (arm.WorldX, arm.WorldY, arm.WorldRotation));
    }

    [Theory]
    [InlineData(false, "Right", 4f, 50f)]
    [InlineData(true, "Left", 0f, -50f)]
    public void A_mirrored_figure_wears_its_skin_and_its_root_motion_runs_the_other_way(bool mirrored, string skin, float markX, float travelled)
    {
        var figure = SkeletonAnimation.Create(data, null);
        figure.Skeleton!.ScaleX = mirrored ? -1f : 1f;
        figure.Skeleton.SetSkin(skin);
        figure.GameObject.AddComponent<FollowShadow>();
        figure.AnimationState!.SetAnimation(0, "Walk", loop: false);

        // One step more than the 1 s of "Walk", so the last key is reached and the full 50 units
        // are travelled.
        Step(61);

        Assert.Equal(markX, figure.Skeleton.FindSlot("mark")!.Attachment!.Region.X);
        // Neither "Left" nor "Right" has a body, so it has to come from the default skin.
        Assert.NotNull(figure.Skeleton.FindSlot("body")!.Attachment);
        Assert.Equal(travelled, figure.Transform.Position.X, 3);
        // FollowShadow leaves the root at −50, which cancels the hip's own +50, so the hip stands
        // exactly where the object has moved to.
        Assert.Equal(travelled, figure.Skeleton.FindBone("hip")!.GetWorldPosition(figure.Transform).X, 3);
        Assert.Equal(travelled, figure.Skeleton.FindBone("ShadowPoint")!.GetWorldPosition(figure.Transform).X, 3);
    }

    [Fact]
    public void Two_figures_of_one_data_at_different_scales_keep_their_own_sizes()
    {
        var large = SkeletonAnimation.Create(data, null, scale: 1f, name: "Large");
        var small = SkeletonAnimation.Create(data, null, scale: 0.5f, name: "Small");
        // Copied before an animation is set, so the copy keeps the setup pose: its hip stays at
        // (0, 50 × 0.5).
        var copy = GameObject.Instantiate(small.GameObject).GetComponent<SkeletonAnimation>()!;
        foreach (var figure in (SkeletonAnimation[])[large, small])
        {
            figure.AnimationState!.SetAnimation(0, "Walk", loop: false);
        }

        Step(30);

        Assert.Equal((25f, 50f), Hip(large), new ToleranceComparer());
        Assert.Equal((12.5f, 25f), Hip(small), new ToleranceComparer());
        Assert.Equal((0f, 25f), Hip(copy), new ToleranceComparer());
        Assert.NotSame(small.Skeleton, copy.Skeleton);
        // At x 25 the body spans 15..35 by 30..70 and the fist 41..49 by 66..74, together 34 × 44.
        Assert.Equal(new Vector3(34f, 44f, 0f), large.GetComponent<SkeletonRenderer>()!.Bounds.Size);
        Assert.Equal(new Vector3(17f, 22f, 0f), small.GetComponent<SkeletonRenderer>()!.Bounds.Size);
    }

    [Theory]
    [InlineData(0f, 1f, false, false)]
    [InlineData(1f, 0f, false, false)]
    [InlineData(1f, 0f, true, true)]
    [InlineData(0.5f, 1f, false, true)]
    public void The_figure_time_scale_and_the_game_time_scale_freeze_it_unless_it_runs_on_real_time(float figureScale, float gameScale, bool unscaled, bool moves)
    {
        var figure = SkeletonAnimation.Create(data, null);
        figure.TimeScale = figureScale;
        figure.UnscaledTime = unscaled;
        var entry = figure.AnimationState!.SetAnimation(0, "Idle", loop: true);
        var hits = 0;
        entry.Complete += _ => hits++;
        Time.TimeScale = gameScale;

        Step(70);

        Assert.Equal(moves, entry.TrackTime > 0f);
        // 70 steps are about 1.17 s, which holds two full rounds of the 0.5 s "Idle" at scale 1
        // and one at scale 0.5.
        Assert.Equal(moves ? (int)(figureScale * 2) : 0, hits);
    }

    [Fact]
    public void A_prefab_builds_the_figure_from_its_data_path_scale_skin_flip_and_first_animation()
    {
        // The resolver is static, so it is kept here and put back in the finally block even when
        // an assertion fails.
        var resolver = AssetLookup.Resolver;
        AssetLookup.Resolver = (path, type) => path == "BattleCharacter/pair/pair_SkeletonData.asset" && type == typeof(SkeletonData) ? data : null;
        try
        {
            using var prefab = Prefab.FromText("Figure.prefab.yaml", """
                components:
                  - SkeletonAnimation: {skeletonData: "BattleCharacter/pair/pair_SkeletonData.asset", scale: 0.5, animationName: Idle, initialSkinName: Left, initialFlipX: true}
                  - SkeletonRenderer: {sortingOrder: 1}
                """);
            var figure = prefab.Instantiate(null, worldPositionStays: false).GetComponent<SkeletonAnimation>()!;
            Step();

            Assert.Equal((0.5f, true, "Left"), (figure.Skeleton!.Scale, figure.Skeleton.IsMirrored, figure.Skeleton.Skin!.Name));
            Assert.Equal("Idle", figure.AnimationState!.GetCurrent(0)!.Animation.Name);
            Assert.Equal(1, figure.GetComponent<SkeletonRenderer>()!.SortingOrder);
        }
        finally
        {
            AssetLookup.Resolver = resolver;
        }
    }

    private static (float X, float Y) Hip(SkeletonAnimation figure)
    {
        var hip = figure.Skeleton!.FindBone("hip")!;
        return (hip.WorldX, hip.WorldY);
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float X, float Y)>
    {
        public bool Equals((float X, float Y) a, (float X, float Y) b) => MathF.Abs(a.X - b.X) < 1e-3f && MathF.Abs(a.Y - b.Y) < 1e-3f;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a hash of
        /// the exact floats would break.
        /// </summary>
        public int GetHashCode((float X, float Y) value) => 0;
    }

    /// <summary>Moves its object as far as the animation moves the shadow point and keeps the shadow point at the object's origin.</summary>
    private sealed class FollowShadow : Component
    {
        private float lastShadowX;

        protected override void OnEnable() => GetComponent<SkeletonAnimation>()!.UpdateLocal += Follow;

        protected override void OnDisable() => GetComponent<SkeletonAnimation>()!.UpdateLocal -= Follow;

        private void Follow(SkeletonAnimation figure)
        {
            var skeleton = figure.Skeleton!;
            var root = skeleton.RootBone;
            var shadow = skeleton.FindBone("ShadowPoint")!;
            var shadowX = root.X + shadow.X * root.ScaleX;
            // A mirrored skeleton shows +50 in its own space as −50 in the world, so the step
            // changes sign.
            var delta = (shadowX - lastShadowX) * (skeleton.IsMirrored ? -1f : 1f);
            lastShadowX = shadowX;
            figure.Transform.Position += new Vector3(delta, 0f, 0f);
            // Set after shadowX was read. The next difference is right only if root.X arrives
            // without this offset.
            root.X = -shadow.X * root.ScaleX;
        }
    }
}
