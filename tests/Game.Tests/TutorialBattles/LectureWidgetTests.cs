/*
 * Checks the lecture widgets against a running battle 2 rig, without a screen. The charge tests
 * set both gauges going, read them at the start of a pause and again 120 frames later, then end
 * the pause and expect both to have risen. One pause comes from a lecture window opened by the
 * small Reading phase, the other from a status report whose answer HeldClient withholds until the
 * answering flag is set. The test class is itself the client factory, so requests pass through
 * BuildClient, which records their paths. The hint tests drive the tap hint directly and measure
 * its speed, its press and whether it stays visible.
 */
using System.Collections;
using Battle.Controllers;
using Battle.Phases;
using Common;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Content;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.Battle;
using Game.Tests.MasterData;
using Orvik.WebAPI;
using TutorialBattle;
using TutorialBattle.Controller;
using TutorialBattle.Phases;
using TutorialBattle.UI;
using Time = Engine.Time;

namespace Game.Tests.TutorialBattles;

/// <summary>
/// The in-battle lecture widgets headless: both gauges' automatic charge paused while a lecture window is open or a
/// lecture stage is being reported, and the tap hint timed to the player's markers.
/// </summary>
public sealed class LectureWidgetTests : IDisposable, IClientFactory
{
    private readonly BattleRig battle = TutorialRig.Create(BattleType.Tutorial02);
    private readonly List<string> posted = [];
    /// <summary>
    /// HeldClient reads this flag anew at each poll, so setting it in the middle of a test releases
    /// a request already under way.
    /// </summary>
    private bool answering;

    [Fact]
    public void Neither_gauge_charges_while_a_lecture_window_is_open_and_both_charge_again_once_it_is_closed()
    {
        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        battle.Step();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var window = Prefab.Load(GameFiles.Path(TutorialDescriptionWindow.PrefabFile)).Instantiate(canvas.Transform).GetComponent<TutorialDescriptionWindow>()!;
        // The manager gets its window and the hub before the phase begins, so that it is ready
        // when the phase asks for its window.
        var lectures = new GameObject("Descriptions").AddComponent<TutorialDescriptionManager>();
        lectures.DescriptionWindow = window;
        lectures.Initialize(battle.Hub);
        var reading = new Reading();
        var ended = false;
        battle.Phases.OnEndPhase.AddListener(phase => ended |= phase == reading);
        Charging();

        battle.Tutorial().BeginPhase(reading);
        // The reading is taken once the phase has begun; from here on the gauges must stay exactly
        // equal.
        var (player, enemy) = Gauges();
        battle.Step(120);
        var whileOpen = (Gauges(), ended, window.GameObject.ActiveSelf, window.PageCount);
        // The first press turns to the second page and the second press closes the window, with a
        // frame between them so that they count as separate presses.
        window.NextButton.Press();
        battle.Step();
        window.NextButton.Press();
        battle.Step(60);

        Assert.Equal(((player, enemy), false, true, 2), whileOpen);
        Assert.True(ended);
        Assert.False(window.GameObject.ActiveSelf);
        Assert.True(Gauges().Player > player && Gauges().Enemy > enemy);
    }

    [Fact]
    public void Neither_gauge_charges_while_a_lecture_stage_is_reported_and_both_charge_again_when_the_answer_is_in()
    {
        ScriptedWebAPI.Install(this);
        // All 45 stages start as '0', so a '1' found later can only come from the answer.
        PlayerData.Manager.Add(new PlayerData { PlayerID = 1, TutorialStatus = new string('0', 45) });
        Charging();
        var reported = false;
        battle.Scene.StartCoroutine(Report());
        // The coroutine gets ten frames to start the report before the gauges are read as the
        // baseline.
        battle.Step(10);
        var (player, enemy) = Gauges();
        battle.Step(120);
        var whileReported = (Gauges(), reported, string.Join(' ', posted));

        answering = true;
        // The wait goes by the real clock, with a short sleep in every turn, so that work on other
        // threads gets time to finish; after a minute the loop gives up and the assertion on
        // reported fails.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!reported && watch.Elapsed < TimeSpan.FromSeconds(60))
        {
            battle.Step();
            Thread.Sleep(1);
        }
        battle.Step(30);

        Assert.Equal(((player, enemy), false, "player/update_tutorial_status.php"), whileReported);
        Assert.True(reported);
        // The answer holds 38 ones padded with zeros to 45, so index 37 is the last stage set.
        Assert.Equal('1', PlayerData.Manager.Get()?.TutorialStatus?[37]);
        Assert.True(Gauges().Player > player && Gauges().Enemy > enemy);

        IEnumerator Report()
        {
            yield return TutorialStatusController.SetTutorialStatus(battle.Hub, TutorialStatus.Battle01TapMarkerEnd);
            reported = true;
        }
    }

    /// <summary>
    /// Speed times lead time is two thirds of a second in each row, for example 0.8333 × 0.8 or
    /// 1.6667 × 0.4: a shorter lead needs a faster hint.
    /// </summary>
    [Theory]
    // the player's lead time: the hint's speed; the press then falls at two thirds of the authored animation
    [InlineData(0.8f, 0.8333333f)]
    [InlineData(0.6666667f, 1f)]
    [InlineData(0.4f, 1.6666666f)]
    public void The_tap_hint_plays_so_that_its_press_falls_the_player_s_lead_time_after_its_start(float lead, float speed)
    {
        battle.Player.Params.MarkerBefore = lead;
        var hint = battle.LectureMarkers.Attention!;
        hint.Initialize(battle.Hub);

        hint.PlayTapAnimation(isOffAtEnd: false);
        var startedAt = Time.CurrentTime;
        battle.StepUntil(() => hint.Animator!.GetCurrentAnimatorStateInfo(0).NormalizedTime >= BattleTapAttention.PreImpactTime);

        Assert.Equal(speed, hint.Animator!.Speed, 4);
        // The animator moves from the frame after the play: the press is due within that frame and the next.
        Assert.InRange(Time.CurrentTime - startedAt - lead, 0f, 2.5f / 60f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_tap_hint_hides_itself_when_its_animation_ends_only_when_asked_to(bool isOffAtEnd, bool shown)
    {
        var hint = battle.LectureMarkers.Attention!;
        hint.Initialize(battle.Hub);

        hint.PlayTapAnimation(isOffAtEnd);
        // 150 frames, 2.5 s at 60 frames a second, carry the hint past the end of its animation.
        battle.Step(150);

        Assert.Equal(shown, hint.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The leading slash is trimmed from the recorded path, and the answer is passed as a function
    /// so that it is encoded only after its release.
    /// </summary>
    public IClient BuildClient(string url, byte[] uploadData, string contentType, string hash)
    {
        posted.Add(new Uri(url).AbsolutePath.TrimStart('/'));
        return new HeldClient(url, () => answering,
            () => ScriptedAnswer.Encode(new Dictionary<string, object?> { ["tutorial_status"] = new string('1', 38).PadRight(45, '0') }, 0, "token"));
    }

    public void Dispose() => battle.Dispose();

    private void Charging()
    {
        // Both gauges start empty with a maximum far out of reach, because a full gauge would
        // stand still too and could be taken for a paused one.
        foreach (var fighter in new[] { battle.Player, battle.Enemy })
        {
            fighter.Params.SP.MaxValue = 10000f;
            fighter.Params.SP.Value = 0f;
            fighter.AutoChargeEnabled = true;
            fighter.SetAutoCharge();
        }
    }

    private (float Player, float Enemy) Gauges() => (battle.Player.Params.SP.Value, battle.Enemy.Params.SP.Value);

    /// <summary>A phase that shows a lecture window of two pictures and goes on once it is closed.</summary>
    private sealed class Reading : Phase, ILectureWindowPhase
    {
        public MutableTask LectureWindowTask { get; } = new();

        /// <summary>
        /// Two pictures give the window its two pages, hence the two presses in the test.
        /// </summary>
        public IReadOnlyList<string> LecturePictures => ["TutorialBattle02_SkillStepup01", "TutorialBattle02_SkillStepup02"];

        public override IEnumerator Run()
        {
            // The phase has no other step, so it ends when the window's task does.
            yield return LectureWindowTask.Start();
        }
    }

    /// <summary>A transport whose answer comes only once <paramref name="released"/> says so.</summary>
    private sealed class HeldClient(string url, Func<bool> released, Func<byte[]> answer) : IClient
    {
        public string Url { get; } = url;

        public int ResponseCode => IsDone ? 200 : 0;

        /// <summary>
        /// The poll itself fetches the answer: the first one after the release stores it in Data,
        /// and later polls find it there without calling either function again.
        /// </summary>
        public bool IsDone => (Data ??= released() ? answer() : null) is not null;

        public bool IsError => false;

        public string? Error => null;

        public byte[]? UploadData { get; private set; } = [];

        public byte[]? Data { get; private set; }

        /// <summary>
        /// Nothing is transmitted; completion depends only on the release.
        /// </summary>
        public void Send()
        {
        }

        public void Dispose() => UploadData = null;
    }
}
