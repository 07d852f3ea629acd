/*
 * Covers the components that react to touches and taps: the tap effect, the tips window shown
 * after a defeat, the paging scroll view and the animation event receiver. The base class supplies
 * the host, its stepping and the back key, while the helpers here make touches, master rows, the
 * tips window and a paging view. The tips tests add rows to static master tables, load the window,
 * then call SetData, which decides whether there are tips, before Open. Timings are counted in
 * frames, sixty to the second.
 */
using System.Numerics;
using Common;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Scenes;
using Engine.UI;

namespace Game.Tests.CommonUI;

public sealed class InteractionWidgetTests : CommonUITest
{
    /// <summary>
    /// The master tables are static and outlive a test, so rows left by another test would
    /// otherwise decide this one's outcome.
    /// </summary>
    public InteractionWidgetTests()
    {
        LoseTipsMaster.Manager.Clear();
        LoseTipsControlMaster.Manager.Clear();
    }

    private static TapEffectDirector Taps => GameObject.Find("CommonModule/TapEffect")!.GetComponent<TapEffectDirector>()!;

    /// <summary>
    /// Presses, holds for the given frames, then releases without stepping. The release is only
    /// handled in the next frame, so a caller that depends on it has to step again.
    /// </summary>
    private void Touch(Vector2 at, int framesHeld = 1)
    {
        Host.SyntheticInput.MovePointer(at);
        Host.SyntheticInput.PressPointer();
        Step(framesHeld);
        Host.SyntheticInput.ReleasePointer();
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(9, 2)]
    public void A_second_touch_within_a_tenth_of_a_second_of_real_time_gives_no_burst(int framesApart, int bursts)
    {
        // With game time frozen, only real time can let the second burst through. Three frames are
        // 0.05 seconds, too soon; nine are 0.15, past the tenth of a second.
        Time.TimeScale = 0f;
        Touch(new Vector2(300, 200));
        // Touch has already stepped one frame, so one fewer is needed to put the two presses
        // framesApart frames apart.
        Step(framesApart - 1);
        Touch(new Vector2(900, 500));
        Step();

        Assert.Equal(bursts, Taps.Bursts);
        var burst = GameObject.Find("CommonModule/TapEffect/Emitter")!.GetComponent<TapBurst>()!;
        Assert.True(burst.IsPlaying);
        // An ignored touch must also leave the emitter where the first one put it; an accepted one
        // moves it.
        Assert.Equal(bursts == 2 ? new Vector2(900, 500) : new Vector2(300, 200), GameDriverCenter(burst.GameObject));
    }

    // Sparks at even gaps and of one length read as the loading indicator too, over whatever was tapped.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_burst_s_sparks_fly_at_uneven_gaps_and_to_uneven_lengths(int bursts)
    {
        for (var burst = 0; burst < bursts; burst++)
        {
            Touch(new Vector2(640, 360));
            // Thirteen frames, counting the one inside Touch, lie between two presses. That is
            // past the tenth of a second, so the second touch gets a burst of its own.
            Step(12);
        }
        Step(2);

        var sparks = GameObject.Find("CommonModule/TapEffect/Emitter")!.GetComponent<TapBurst>()!;
        var center = sparks.RectTransform!.Rect.Center;
        // The mesh has four vertices to a spark, and the one at index 2 of each four is taken as
        // the spark's head, measured from the centre.
        var heads = sparks.Mesh.Vertices.Where((_, i) => i % 4 == 2).Select(v => v.Position - center).ToList();
        var angles = heads.Select(head => MathF.Atan2(head.Y, head.X) * 180f / MathF.PI).Order().ToList();
        // The smallest angle comes back at the end plus 360 so that the gap closing the circle is
        // counted. Angles of -170, 10 and 100 give gaps of 180, 90 and 90.
        var gaps = angles.Zip(angles.Skip(1).Append(angles[0] + 360f), (a, b) => b - a).ToList();
        var lengths = heads.Select(head => head.Length()).ToList();
        Assert.Equal(sparks.Sparks, heads.Count);
        // Evenly spaced sparks would give a difference near zero, so a spread above 15 degrees
        // shows the gaps are uneven.
        Assert.True(gaps.Max() - gaps.Min() > 15f, $"gaps {string.Join(", ", gaps)}");
        Assert.True(lengths.Max() / lengths.Min() > 1.25f, $"lengths {string.Join(", ", lengths)}");
    }

    // A ring about the touch reads as the loading indicator, over whatever text was tapped.
    [Theory]
    [InlineData(2)]
    [InlineData(10)]
    [InlineData(18)]
    public void A_burst_throws_sparks_out_from_the_touch_and_draws_no_ring_around_it(int framesIn)
    {
        Touch(new Vector2(640, 360));
        Step(framesIn);

        var burst = GameObject.Find("CommonModule/TapEffect/Emitter")!.GetComponent<TapBurst>()!;
        Assert.True(burst.IsPlaying);
        var center = burst.RectTransform!.Rect.Center;
        const int sectors = 48;
        // Cuts the circle into 48 sectors of 7.5 degrees and counts those holding a visible vertex
        // more than one unit from the centre. Adding pi moves the angle into 0 to tau, and the
        // remainder folds an angle of exactly tau back into sector 0.
        var reached = burst.Mesh.Vertices
            .Where(v => v.Color.A > 0.01f && Vector2.Distance(v.Position, center) > 1f)
            .Select(v => (int)((MathF.Atan2(v.Position.Y - center.Y, v.Position.X - center.X) + MathF.PI) / MathF.Tau * sectors) % sectors)
            .Distinct()
            .Count();
        // There must be at least as many sectors as sparks, so the sparks point different ways,
        // and at most 24 of the 48. Vertices spread all the way round in a ring would fill more.
        Assert.InRange(reached, burst.Sparks, sectors / 2);
    }

    [Fact]
    public void No_burst_while_a_battles_interface_scene_is_loaded()
    {
        // An empty loader is enough, since the test needs only a loaded scene of this name and
        // none of its contents.
        SceneManager.Register(TapEffectDirector.BattleUISceneName, _ => { });
        SceneManager.LoadSceneAsync(TapEffectDirector.BattleUISceneName, LoadSceneMode.Additive);
        // The load is asynchronous, so it gets a frame to finish before the touch.
        Step();

        Touch(new Vector2(300, 200));
        Step(20);

        Assert.Equal(0, Taps.Bursts);
    }

    private static Vector2 GameDriverCenter(GameObject gameObject) => Engine.Automation.GameDriver.CenterOf(gameObject);

    /// <summary>
    /// The row is always for story mode with parameter 3, which is what the tests pass to SetData
    /// to find it. Callers vary only the condition, the enabled flag and the categories.
    /// </summary>
    private static void AddControl(int conditionType, int conditionParameter, bool enabled = true, params int[] categories) =>
        LoseTipsControlMaster.Manager.Add(new LoseTipsControlMaster
        {
            ID = 1,
            Type = LoseTipsControlMaster.TypeStory,
            Parameter = 3,
            IsEnable = enabled,
            ConditionType = conditionType,
            ConditionParameter = conditionParameter,
            TipsCategoryList = [.. categories],
        });

    /// <summary>
    /// Hands the prefab out as well because the window depends on it while in use; the caller
    /// disposes it at the end of the test. Initialize has to run before SetData or Open.
    /// </summary>
    private static LoseTipsWindow LoadTipsWindow(out Prefab prefab)
    {
        prefab = Prefab.Load(GameFiles.Path(LoseTipsWindow.PrefabFile));
        var window = prefab.Instantiate(CommonModule.OverlayCanvas.Transform).GetComponent<LoseTipsWindow>()!;
        window.Initialize();
        return window;
    }

    /// <summary>
    /// Condition type 1 needs the enemy's HP rate to reach the parameter: with 30, a rate of 30
    /// shows tips and 29 does not. Type 0 shows them even at rate 0, unless the row is disabled.
    /// </summary>
    [Theory]
    [InlineData(1, 30, true, 30f, true)]
    [InlineData(1, 30, true, 29f, false)]
    [InlineData(1, 30, true, 100f, true)]
    [InlineData(0, 0, true, 0f, true)]
    [InlineData(0, 0, false, 100f, false)]
    public void The_control_row_decides_whether_tips_follow_a_defeat(int conditionType, int parameter, bool enabled, float enemyHPRate, bool shown)
    {
        AddControl(conditionType, parameter, enabled, 7);
        LoseTipsMaster.Manager.Add(new LoseTipsMaster { ID = 70, Category = 7, Title = "属性の相性", Text = "青は赤に強い" });
        var window = LoadTipsWindow(out var prefab);
        using var _ = prefab;

        window.SetData(LoseTipsWindow.TipsType.Story, 3, enemyHPRate);

        Assert.Equal(shown, window.IsActive);
        Assert.Equal(shown ? "属性の相性" : "", window.Title);
        Assert.Equal(shown ? "青は赤に強い" : "", window.Text);
    }

    [Fact]
    public void Without_a_control_row_no_tips_and_an_unknown_condition_keeps_the_last_decision()
    {
        var window = LoadTipsWindow(out var prefab);
        using var _ = prefab;
        window.SetData(LoseTipsWindow.TipsType.PVP, 3, 100f);
        Assert.False(window.IsActive);

        AddControl(0, 0, true, 7);
        LoseTipsMaster.Manager.Add(new LoseTipsMaster { ID = 70, Category = 7, Title = "t", Text = "x" });
        window.SetData(LoseTipsWindow.TipsType.Story, 3, 0f);
        // The first SetData decided for tips. Condition type 9 is unknown to the window, so this
        // second call must leave that decision standing.
        AddControl(9, 0, true, 7);
        window.SetData(LoseTipsWindow.TipsType.Story, 3, 0f);
        Assert.True(window.IsActive);
    }

    [Fact]
    public void Tips_are_drawn_from_every_category_of_the_row()
    {
        // The row names categories 1 and 2, so the tip of category 3 added below must never be
        // picked.
        AddControl(0, 0, true, 1, 2);
        LoseTipsMaster.Manager.Add(new LoseTipsMaster { ID = 10, Category = 1, Title = "一", Text = "a" });
        LoseTipsMaster.Manager.Add(new LoseTipsMaster { ID = 20, Category = 2, Title = "二", Text = "b" });
        LoseTipsMaster.Manager.Add(new LoseTipsMaster { ID = 21, Category = 2, Title = "三", Text = "c" });
        LoseTipsMaster.Manager.Add(new LoseTipsMaster { ID = 30, Category = 3, Title = "外", Text = "d" });
        var window = LoadTipsWindow(out var prefab);
        using var _ = prefab;
        var titles = new HashSet<string>();

        for (var i = 0; i < 60; i++)
        {
            window.SetData(LoseTipsWindow.TipsType.Story, 3, 0f);
            titles.Add(window.Title);
        }

        // Ordinal order goes by character code, not by numeric meaning, so the sign for three
        // (U+4E09) sorts before the sign for two (U+4E8C).
        Assert.Equal(["一", "三", "二"], titles.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Open_without_tips_ends_at_once_and_with_tips_shows_the_window_until_the_back_key_presses_OK()
    {
        var ends = 0;
        var window = LoadTipsWindow(out var prefab);
        using var _ = prefab;
        // No SetData has run, so there are no tips to show: the callback comes at once, and
        // whatever waits for the window to end is not held up.
        window.Open(() => ends++);
        Assert.Equal(1, ends);
        Assert.False(window.GameObject.ActiveSelf);

        AddControl(0, 0, true, 7);
        LoseTipsMaster.Manager.Add(new LoseTipsMaster { ID = 70, Category = 7, Title = "t", Text = "x" });
        window.SetData(LoseTipsWindow.TipsType.Story, 3, 0f);
        window.Open(() => ends++);
        Assert.True(window.GameObject.ActiveSelf);
        // The count is still 1, because with tips the second callback has to wait for OK.
        Assert.Equal(1, ends);
        PressBack();
        Assert.Equal(2, ends);
        Assert.False(window.GameObject.ActiveSelf);
    }

    private HorizontalStopScrolling PagingView(int cells)
    {
        // CreateButton is called only for the canvas it puts its button on, and only when no test
        // canvas exists yet.
        var canvas = GameObject.Find("TestCanvas") ?? CreateButton("Anchor", () => { }).Transform.Parent!.GameObject;
        var view = GameObject.CreateUI("Paging", canvas.Transform);
        view.SetActive(false);
        view.RectTransform!.SizeDelta = new Vector2(400, 200);
        view.AddComponent<Image>();
        var content = GameObject.CreateUI("Content", view.Transform).RectTransform!;
        // Anchored at the left edge, X = 0 shows the start of the row, and paging to the right
        // makes X negative.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 0.5f);
        // No cells are created; the width alone stands for them. Ten cells take 10 * 178 + 9 * 22
        // = 1978 units, and one cell with its spacing makes a page of 200.
        content.SizeDelta = new Vector2(cells * 178 + (cells - 1) * 22, 200);
        content.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 22;
        var scroll = view.AddComponent<HorizontalStopScrolling>();
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.Inertia = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        view.SetActive(true);
        Step();
        return scroll;
    }

    [Fact]
    public void The_right_button_pages_one_cell_and_spacing_at_its_speed_and_a_press_while_scrolling_is_ignored()
    {
        var scroll = PagingView(10);
        Assert.Equal(200f, scroll.PageWidth);

        scroll.OnClickRightButton();
        Step(5);
        // Five frames in, the first page is still moving. If this press counted, the view would
        // end at -400 and not -200.
        scroll.OnClickRightButton();
        Step(30);

        Assert.False(scroll.IsScroll);
        Assert.Equal(-200f, scroll.Content!.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_page_towards_an_end_stops_one_step_short_of_where_the_end_was_reached()
    {
        var scroll = PagingView(10);
        scroll.Content!.AnchoredPosition = new Vector2(-100f, 0f);

        scroll.OnClickLeftButton();
        Step(40);

        Assert.False(scroll.IsScroll);
        // From -100 a full page of 200 would overshoot the start. The view moves 10 units a step,
        // and the step that would reach 0 is not kept, so it rests at -10.
        Assert.Equal(-10f, scroll.Content.AnchoredPosition.X, 3);
    }

    /// <summary>
    /// The limit is exclusive: 19 units still count as a tap and exactly 20 do not.
    /// </summary>
    [Theory]
    [InlineData(19f, 1)]
    [InlineData(20f, 0)]
    [InlineData(60f, 0)]
    public void A_drag_ending_less_than_twenty_units_from_its_press_is_a_tap(float distance, int taps)
    {
        var scroll = PagingView(10);
        var clicked = 0;
        scroll.OnClicked.AddListener(_ => clicked++);

        Driver.Drag(Engine.Automation.GameDriver.CenterOf(scroll.GameObject), Engine.Automation.GameDriver.CenterOf(scroll.GameObject) + new Vector2(-distance, 0), frames: 2);

        Assert.Equal(taps, clicked);
    }

    [Fact]
    public void Animation_events_reach_the_receivers_events_as_text()
    {
        // The state's events name receiver methods, and one of them passes an int. The receiver
        // hands each on as text, so 4 is heard as "cutin 4".
        using var prefab = Prefab.FromText("Receiver.prefab.yaml", """
            components:
              - Common.AnimationEventReceiver
              - Animator:
                  states:
                    - name: play
                      length: 0.5
                      events:
                        - {time: 0.1, method: AnimationEvent, string: open}
                        - {time: 0.2, method: OnCutinSound, int: 4}
                        - {time: 0.3, method: OnSEPlayer, string: se_3001_kettei}
            """);
        var copy = prefab.Instantiate();
        var receiver = copy.GetComponent<AnimationEventReceiver>()!;
        var heard = new List<string>();
        receiver.OnAnimationEvent.AddListener(e => heard.Add($"event {e}"));
        receiver.OnCutinSoundEvent.AddListener(e => heard.Add($"cutin {e}"));
        receiver.OnSEPlayerEvent.AddListener(e => heard.Add($"se {e}"));

        // Forty frames are about 0.67 seconds, past the state's half second, so all three events
        // have fired and a repeat would show in the list.
        Step(40);

        Assert.Equal(["event open", "cutin 4", "se se_3001_kettei"], heard);
        GameObject.Destroy(copy);
        Step();
        // The C# reference outlives the destroyed object, so the test can still see that its
        // listeners were dropped.
        Assert.Equal(0, receiver.OnAnimationEvent.ListenerCount);
    }
}
