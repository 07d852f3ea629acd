/*
 * Plays markers in simulated time on a battle rig and checks their timing, grades, record counts
 * and placement. Most tests call Show, which hands fresh data and a token to the manager's
 * MarkerAction; the new view is then the last entry in Markers. The test steps the battle to a
 * chosen moment, presses, and reads the grade from the data. A disposed token means the marker has
 * closed, so that is what the tests wait for. Tests that swap the manager's templates or areas do
 * so before any marker is shown.
 */
using System.Numerics;
using Battle.Marker;
using Battle.UI;
using Engine;
using Engine.UI;

namespace Game.Tests.Battle;

/// <summary>Markers shown, pressed and closed headless at 60 frames a second, graded and counted by the marker manager.</summary>
public sealed class MarkerManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the record counts, sounds
    /// and markers start fresh every time.
    /// </summary>
    private readonly BattleRig battle = new();

    [Fact]
    public void A_tap_at_its_ideal_moment_is_Excellent_and_an_untouched_one_closes_as_a_Miss_at_the_end_of_its_window()
    {
        var (tapped, tappedToken) = Show(MarkerType.Tap);
        // The view has to be taken before the second Show, because the last entry in Markers is
        // then the untouched marker.
        var tap = (TapMarker)battle.Markers.Markers[^1];
        var (untouched, untouchedToken) = Show(MarkerType.Tap);
        var shownAt = Time.CurrentTime;

        // The small tolerance absorbs rounding in the summed frame times; without it the loop
        // could run one frame past the ideal moment and the check of tap.Time would fail.
        battle.StepUntil(() => tap.Elapsed >= 0.9f - 1e-4f);
        tap.Press();
        battle.StepUntil(() => untouchedToken.IsDisposed);

        Assert.Equal((MarkerResult.Excellent, MarkerResult.Miss), (tapped.Result, untouched.Result));
        Assert.Equal(0.9f, tap.Time, 3);
        Assert.True(tappedToken.IsDisposed);
        // The window is 0.9 + 0.6 s. One extra frame would give about 1.517, which rounds to 1.52,
        // so closing a frame late fails here.
        Assert.Equal(1.5f, Time.CurrentTime - shownAt, 2);
        Assert.Equal((2, 1, 1), (battle.Env.Record.MarkerCount, battle.Env.Record.ExcellentCount, battle.Env.Record.MissCount));
        Assert.Equal(["se_3062_great"], battle.Sound.Played);
        Assert.Empty(battle.Markers.Markers);
    }

    [Fact]
    public void A_press_on_a_marker_not_yet_enabled_is_ignored()
    {
        var (data, token) = Show(MarkerType.Tap, enabled: false);
        var tap = (TapMarker)battle.Markers.Markers[^1];

        // 54 frames at 60 a second are 0.9 s, the ideal moment. An accepted press would be graded
        // Excellent here, so the Miss below shows that it was ignored.
        battle.Step(54);
        tap.Press();
        battle.StepUntil(() => token.IsDisposed);

        Assert.Equal(MarkerResult.Miss, data.Result);
        Assert.False(tap.IsTapped);
    }

    [Theory]
    // The lean (thousands of degrees) and the drag from the press.
    [InlineData(0f, 301f, 0f, true)] // level, right past 300
    [InlineData(0f, 300f, 0f, false)] // level, right to 300 exactly
    [InlineData(0f, -900f, 0f, false)] // level, far to the left
    [InlineData(0f, 1f, 400f, true)] // level, up and a little right
    [InlineData(0.06f, 500f, 0f, false)] // leaning 60°: the threshold is 600
    [InlineData(0.06f, 601f, 0f, true)]
    public void A_flick_counts_only_when_dragged_rightwards_farther_than_300_over_the_cosine_of_its_lean(float angle, float dx, float dy, bool swiped)
    {
        // For a flick, longTapTime carries the lean: 0.06 × 1000 is 60°, whose cosine is 0.5, and
        // 300 / 0.5 gives the threshold of 600.
        var (data, token) = Show(MarkerType.Flick, longTapTime: angle);
        var flick = (FlickMarker)battle.Markers.Markers[^1];
        var tapped = 0;
        data.OnTap.AddListener(() => tapped++);

        battle.StepUntil(() => flick.Elapsed >= 0.9f - 1e-4f);
        flick.Press(new Vector2(100f, 100f));
        // The offset counts from the press at (100, 100), not from the marker. The row (1, 400)
        // must pass although it goes only 1 to the right, so more than the horizontal part of the
        // drag is measured.
        flick.DragTo(new Vector2(100f + dx, 100f + dy));
        flick.Release();
        // The grade is read before any further step, so it cannot come from the marker's window
        // running out.
        var graded = data.Result;
        battle.StepUntil(() => token.IsDisposed);

        Assert.Equal(swiped, flick.IsFlicked);
        Assert.Equal(swiped ? MarkerResult.Excellent : MarkerResult.Miss, graded);
        // The press reports one tap in every row, whether or not the swipe then goes far enough.
        Assert.Equal(1, tapped);
        Assert.Equal(0.9f, flick.Time, 3);
    }

    [Fact]
    public void A_stopped_marker_no_longer_closes_by_itself_but_a_press_still_closes_it()
    {
        var (data, token) = Show(MarkerType.Tap);
        var tap = (TapMarker)battle.Markers.Markers[^1];

        tap.Stop();
        // 120 frames are 2 s, well past the 1.5 s after which a running marker would have closed.
        battle.Step(120);
        var openAfterItsWindow = !token.IsDisposed;
        tap.Press();

        Assert.True(openAfterItsWindow);
        Assert.True(token.IsDisposed);
        // A tap outside the Great span of 0.45 to 1.2 s is still Good, however late; Miss is for a
        // marker that was not tapped.
        Assert.Equal(MarkerResult.Good, data.Result);
    }

    /// <summary>
    /// The axes are compared by absolute value and the sign of the wider one gives the direction:
    /// (-3, 1) is 3 against 1, so Left. A tie takes the vertical axis, where (0, 0) has no positive
    /// y and ends as Down.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, MoveDirection.Right)]
    [InlineData(-3f, 1f, MoveDirection.Left)]
    [InlineData(1f, 1f, MoveDirection.Up)]
    [InlineData(1f, -3f, MoveDirection.Down)]
    [InlineData(0f, 0f, MoveDirection.Down)]
    public void A_swipe_s_direction_is_its_wider_axis_and_a_tie_goes_up_or_down(float x, float y, MoveDirection direction) =>
        Assert.Equal(direction, FlickMarker.DetermineMoveDirection(x, y));

    [Fact]
    public void A_long_tap_held_past_its_whole_window_is_released_and_graded_at_its_close()
    {
        var (data, token) = Show(MarkerType.LongTap, longTapTime: 1f);
        var hold = (LongTapMarker)battle.Markers.Markers[^1];
        var releases = 0;
        hold.OnRelease.AddListener(() => releases++);

        battle.StepUntil(() => hold.Elapsed >= 0.9f - 1e-4f);
        hold.Press();
        // The test never calls Release, so the single release counted below has to come from the
        // marker's own close.
        battle.StepUntil(() => token.IsDisposed);

        // Pressed on time, released at 0.9 + 1 + 0.6: past the Great release window that ends at 2.2.
        Assert.Equal(2.5f, hold.EndTime, 2);
        Assert.Equal((1, MarkerResult.Good), (releases, data.Result));
        Assert.Equal(1, battle.Env.Record.GoodCount);
    }

    [Fact]
    public void Spot_10_of_nine_is_the_first_spot_spot_0_the_origin_and_the_area_never_follows_the_enemy_past_its_limit()
    {
        var area = GameObject.CreateUI("SpotArea", battle.Markers.Transform).RectTransform!;
        // The 300 by 300 area holds three by three spots, 100 apart around its centre at (0, 20).
        // Spot 1 is therefore (-100, 20 - 100) and spot 9 is (100, 20 + 100).
        area.SizeDelta = new Vector2(300f, 300f);
        area.LocalPosition = new Vector3(0f, 20f, 0f);
        battle.Markers.spotArea = area;
        battle.Markers.Initialize(battle.Hub);
        battle.Enemy.Spine!.Transform.Position = new Vector3(9f, 0f, 0f);

        var first = battle.Markers.GetPosition(Data(1));
        var tenth = battle.Markers.GetPosition(Data(10));
        var ninth = battle.Markers.GetPosition(Data(9));
        var none = battle.Markers.GetPosition(Data(0));
        // The positions are read before this, because the area starts to follow the enemy here and
        // would carry its spots along. The enemy at x = 9 lies past the limit, so the area must
        // stop at AxisMax.
        battle.Hub.Round.OnStartRound.Invoke();
        battle.Step();

        Assert.Equal(new Vector3(-100f, -80f, 0f), first);
        Assert.Equal(first, tenth);
        Assert.Equal(new Vector3(100f, 120f, 0f), ninth);
        Assert.Equal(Vector3.Zero, none);
        Assert.Equal(MarkerManager.AxisMax, area.Position.X, 5);

        static MarkerData Data(int spot) => new(spot, 0.9f, 0.6f, MarkerAreaType.Right, MarkerType.Tap, 0f);
    }

    [Fact]
    public void Markers_still_shown_when_their_phase_ends_go_without_a_grade_or_a_count()
    {
        MarkerTables.Load(MarkerType.Tap, MarkerType.Tap);
        battle.Controller.SetInterruptStartTurn(true);
        var attack = new HeldAttack();
        battle.Controller.BeginPhase(attack);
        // The step shows its marker through the phase's own MarkerTask, so the marker belongs to
        // the phase and goes when the phase ends.
        attack.Steps[0].StartMarkerTask(attack.MarkerTask);
        Assert.Single(battle.Markers.Markers);

        // Release only sets a flag that the attack's Run loop checks when it is resumed, so the
        // battle must be stepped before the phase can end.
        attack.Release();
        battle.Step(2);

        Assert.Empty(battle.Markers.Markers);
        Assert.Equal(0, battle.Env.Record.MarkerCount);
        // The data reads Miss although the record counted nothing, so a Miss result alone does not
        // prove that a marker was graded.
        Assert.Equal(MarkerResult.Miss, attack.Steps[0].Marker.Result);
    }

    [Theory]
    [InlineData(MarkerType.Tap)]
    [InlineData(MarkerType.LongTap)]
    [InlineData(MarkerType.Flick)]
    public void Untouched_markers_copied_from_one_template_each_close_by_themselves_at_the_end_of_their_windows(MarkerType type)
    {
        var template = new GameObject("Template");
        _ = type switch
        {
            MarkerType.Tap => (MarkerView)template.AddComponent<TapMarker>(),
            MarkerType.LongTap => template.AddComponent<LongTapMarker>(),
            _ => template.AddComponent<FlickMarker>(),
        };
        // The template is inactive so that it does not run as a marker itself. All three prefab
        // slots share it, but each case shows only the type it was built for.
        template.SetActive(false);
        (battle.Markers.markerPrefab, battle.Markers.longTapMarkerPrefab, battle.Markers.flickMarkerPrefab) = (template, template, template);
        var closed = new List<float>();

        // Each marker is waited out before the next is shown, so anything an earlier copy left
        // behind in the shared template would show up as a wrong time for a later one.
        for (var i = 0; i < 3; i++)
        {
            var (_, token) = Show(type, longTapTime: type == MarkerType.LongTap ? 1f : 0f);
            var shownAt = Time.CurrentTime;
            battle.StepUntil(() => token.IsDisposed, limit: 300);
            closed.Add(Time.CurrentTime - shownAt);
        }

        // The window's length, and for a flick the short wait before it reports its close.
        var length = type switch { MarkerType.LongTap => 2.5f, MarkerType.Flick => 1.65f, _ => 1.5f };
        Assert.All(closed, seconds => Assert.Equal(length, seconds, 1));
    }

    [Theory]
    // The play area's size, the tap area's size and whether it places its spots by children spread wider than the play area.
    [InlineData(1280f, 720f, 420f, 380f, false)] // the battle's own
    [InlineData(800f, 600f, 420f, 380f, false)]
    [InlineData(1280f, 720f, 300f, 300f, true)]
    [InlineData(300f, 720f, 420f, 380f, false)] // too narrow for the grid
    public void Wherever_the_enemy_draws_the_spots_every_marker_lies_wholly_inside_the_play_area(float width, float height, float areaWidth, float areaHeight, bool children)
    {
        var play = GameObject.CreateUI("Dynamic", battle.Scene.Transform).RectTransform!;
        play.SizeDelta = new Vector2(width, height);
        play.LocalPosition = new Vector3(width / 2f, height / 2f, 0f); // a canvas whose world is its pixels
        var markers = GameObject.CreateUI("MarkerManager", play).AddComponent<MarkerManager>();
        var area = Area("SpotArea", areaWidth, areaHeight, 5f);
        var flickArea = Area("FlickSpotArea", 160f, 380f, 5f);
        if (children)
        {
            // The children span 2400, from -900 to 1500, against a play area 1280 wide. No shift
            // of the whole area could bring them all inside, so markers have to be kept in one by
            // one.
            foreach (var (x, y) in new[] { (-900f, 0f), (-200f, 150f), (0f, -150f), (400f, 0f), (1500f, 90f) })
            {
                GameObject.CreateUI("Spot", area).RectTransform!.LocalPosition = new Vector3(x, y, 0f);
            }
        }
        (markers.spotArea, markers.flickSpotArea) = (area, flickArea);
        (markers.markerPrefab, markers.longTapMarkerPrefab, markers.flickMarkerPrefab) = (Template<TapMarker>(), Template<LongTapMarker>(), Template<FlickMarker>());
        markers.Initialize(battle.Hub);
        Span<Vector2> corners = stackalloc Vector2[4];
        play.GetWorldCorners(corners);
        // Corners 0 and 2 are the lower left and upper right. They are copied out because the same
        // span is refilled for every marker below.
        var (low, high) = (corners[0], corners[2]);

        var (placed, fullRings) = (0, 0);
        for (var seed = 0; seed < 40; seed++)
        {
            // A fixed seed makes each layout repeatable, so the seed named in a failure message is
            // enough to replay it.
            var random = new Random(seed);
            // The tap area follows the enemy anywhere, off either edge too.
            area.LocalPosition = new Vector3(random.Next(-2 * (int)width, 2 * (int)width), area.LocalPosition.Y, 0f);
            for (var shown = 0; shown < 6; shown++)
            {
                var type = (MarkerType)random.Next(3);
                var data = new MarkerData(random.Next(1, 10), 0.9f, 0.6f, type == MarkerType.Flick ? MarkerAreaType.Flick : MarkerAreaType.Right, type, 1f);
                // Show would use the rig's own manager, so this calls the new one directly. No
                // step follows, so each marker is measured where it opens.
                markers.MarkerAction(new R3.BooleanDisposable(), data);
                var marker = markers.Markers[^1].GameObject.RectTransform!;
                marker.GetWorldCorners(corners);
                Assert.True(
                    corners[0].X >= low.X - 1e-3f && corners[0].Y >= low.Y - 1e-3f && corners[2].X <= high.X + 1e-3f && corners[2].Y <= high.Y + 1e-3f,
                    $"Seed {seed}: a {type} marker on spot {data.Spot} spans {corners[0]} to {corners[2]}, outside {low} to {high}.");
                // Its closing ring, at its widest as the marker opens, stays inside too.
                var (centre, reach) = ((corners[0] + corners[2]) / 2f, 65f * MarkerRing.StartScaleWithin(markers.Markers[^1].RingRoom));
                Assert.True(
                    centre.X - reach >= low.X - 1e-3f && centre.Y - reach >= low.Y - 1e-3f && centre.X + reach <= high.X + 1e-3f && centre.Y + reach <= high.Y + 1e-3f,
                    $"Seed {seed}: the ring of a {type} marker at {centre} starts {reach} out, past {low} to {high}.");
                // Counts rings that start unreduced. Without this, shrinking every ring would
                // satisfy the check above; the final assertion excuses only play areas narrower
                // than 400.
                fullRings += reach >= 65f * MarkerRing.StartScale ? 1 : 0;
                placed++;
            }
        }
        Assert.Equal(240, placed);
        // Away from the edges a ring starts at its full size.
        Assert.True(width < 400f || fullRings > 0, "No marker's ring started at its full size.");

        RectTransform Area(string name, float w, float h, float y)
        {
            var made = GameObject.CreateUI(name, markers.Transform).RectTransform!;
            made.SizeDelta = new Vector2(w, h);
            made.LocalPosition = new Vector3(0f, y, 0f);
            return made;
        }

        GameObject Template<T>()
            where T : MarkerView, new()
        {
            var template = GameObject.CreateUI(typeof(T).Name, markers.Transform);
            // Half of this 130 is the 65 used for the ring's reach above, so the two must change
            // together.
            template.RectTransform!.SizeDelta = new Vector2(130f, 130f);
            template.AddComponent<T>();
            template.SetActive(false);
            return template;
        }
    }

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// Shows a marker on spot 1 without stepping, so two calls in a row open at the same moment.
    /// </summary>
    private (MarkerData Data, R3.BooleanDisposable Token) Show(MarkerType type, float longTapTime = 0f, bool enabled = true)
    {
        var data = new MarkerData(1, 0.9f, 0.6f, MarkerAreaType.Right, type, longTapTime) { IsEnable = enabled };
        var token = new R3.BooleanDisposable();
        battle.Markers.MarkerAction(token, data);
        // A step marks its marker broken when it has closed, as the attack steps do.
        data.OnClose.AddListener(() => data.IsBroken = true);
        return (data, token);
    }
}
