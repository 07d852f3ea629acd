/*
 * Times the home page's scrolling news line frame by frame and checks how it takes over a list
 * reloaded from the server. The class is also the client factory it installs, so each web call
 * lands in BuildClient, which notes the path in asked and replies with whatever answer then holds.
 * Start puts the texts in the shared MypageInfo record and places the prefab; Step and Until move
 * game time on. A test must set answer before the three-minute reload is due.
 */
using Common.Data;
using Game.Tests.CommonUI.Meta;
using Game.Tests.MasterData;
using MyPage.UI;
using Orvik.WebAPI;
using Time = Engine.Time;

namespace Game.Tests.Home;

/// <summary>The home page's news line on the headless host's fixed clock (1/60 s a frame), with a scripted marquee call.</summary>
public sealed class MarqueeTests : MetaViewTest, IClientFactory
{
    private const string Prefab = "MyPage/UI/MyPageMarquee.prefab.yaml";

    // Run in from 510 to 5 at 700 a second: 505 / 700 = 0.721 s; rest 0.5 s; run out from 5 to −1256 (the text's
    // width) at 150 a second: 1261 / 150 = 8.407 s; rest 2 s. So the next text enters 11.628 s after the first.
    private const double InEnd = 0.721;
    /// <summary>
    /// Each mark is in seconds from the start of a text's run in and builds on the one before:
    /// 1.221, 9.628 and 11.628.
    /// </summary>
    private const double OutStart = InEnd + 0.5;
    private const double OutEnd = OutStart + 8.407;
    private const double NextText = OutEnd + 2;
    /// <summary>
    /// One frame in seconds, the unit of the tolerances: a change is only seen on a frame boundary.
    /// </summary>
    private const double Frame = 1 / 60.0;

    private readonly List<string> asked = [];
    /// <summary>
    /// Read when a call is built, so a replacement affects only later calls. The default is an
    /// answer without a marquee list.
    /// </summary>
    private Func<byte[]> answer = () => ScriptedAnswer.Encode(new Dictionary<string, object?>(), 0, "t");

    public MarqueeTests()
    {
        MetaWorld.Load();
        ScriptedWebAPI.Install(this);
    }

    public IClient BuildClient(string url, byte[] uploadData, string contentType, string hash)
    {
        // The path is kept without host or leading slash, the form the reload test compares with.
        asked.Add(new Uri(url).AbsolutePath.TrimStart('/'));
        return new AnsweringClient(url, uploadData, answer);
    }

    [Fact]
    public void A_text_runs_in_to_5_rests_half_a_second_runs_out_past_its_width_rests_two_seconds_and_the_two_texts_alternate()
    {
        var marquee = Start("一つ目", "二つ目");
        var started = Time.CurrentTime;

        Assert.Equal("一つ目", marquee.Shown);
        // The run starts at 510 and covers about 11.7 in a frame, so the range leaves room for one
        // frame's movement.
        Assert.InRange(marquee.X, 490f, 510f);
        // Exact comparison works because the run ends precisely on 5 instead of overshooting; the
        // same holds for -1256 below.
        Assert.Equal(InEnd, Until(() => marquee.X == 5f) - started, 2 * Frame);
        Assert.Equal(OutStart, Until(() => marquee.X < 5f) - started, 2 * Frame);
        Step(60 * 4);
        // Four seconds on, the text is still running out, since 1.221 + 4 is short of 9.628. It
        // should be near 5 - 150 × 4 = -595; a frame covers 2.5, so 4 either way is under two
        // frames.
        Assert.InRange(marquee.X, 5f - (150f * (float)(Time.CurrentTime - started - OutStart)) - 4f, 5f - (150f * (float)(Time.CurrentTime - started - OutStart)) + 4f);
        Assert.Equal(OutEnd, Until(() => marquee.X == -1256f) - started, 3 * Frame);
        Assert.Equal("一つ目", marquee.Shown);
        Assert.Equal(NextText, Until(() => marquee.Shown == "二つ目") - started, 3 * Frame);
        Assert.InRange(marquee.X, 490f, 510f);
        // Two full turns take about 23.3 s. The tolerance is doubled because frame rounding adds
        // up over both.
        Assert.Equal(2 * NextText, Until(() => marquee.Shown == "一つ目") - started, 6 * Frame);
        // The whole test stays well under three minutes, so no reload may have been asked for.
        Assert.Empty(asked);
    }

    [Fact]
    public void A_single_text_runs_again_and_no_text_hides_the_strip_until_a_reload_brings_one()
    {
        var marquee = Start("ただ一つ");
        var started = Time.CurrentTime;
        Until(() => marquee.X == -1256f);
        // With one text Shown never changes, so the jump back to the right marks the new run.
        Assert.Equal(NextText, Until(() => marquee.X > 400f) - started, 3 * Frame);
        Assert.Equal("ただ一つ", marquee.Shown);

        var empty = Start();
        Assert.False(empty.GameObject.Transform.Find("Strip")!.GameObject.ActiveSelf);
        answer = () => MarqueeAnswer(0, ("届いた", 1));
        // 10800 frames are the three minutes to the reload; the answer may arrive some frames
        // later, hence the wait that follows.
        Step(60 * 180);
        Driver.StepUntil(() => empty.Shown == "届いた", TimeSpan.FromSeconds(30));
        Assert.True(empty.GameObject.Transform.Find("Strip")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_reload_every_three_minutes_lets_the_running_text_finish_then_starts_the_new_list_by_importance()
    {
        var marquee = Start("旧一", "旧二");
        // The less important line is sent first, so the new order can only come from sorting.
        answer = () => MarqueeAnswer(0, ("新・低", 1), ("新・高", 9));
        // Two frames short of three minutes nothing may be asked yet; the next two frames bring
        // the request.
        Step((60 * 180) - 2);
        Assert.Empty(asked);
        Step(2);
        Driver.StepUntil(() => asked.Count == 1 && MypageInfo.Manager.Get()!.MarqueeList[0].Text == "新・高", TimeSpan.FromSeconds(30));
        Assert.Equal(["marquee/get_marquee.php"], asked);
        // The record already holds the new list here, yet the strip must go on with the old text
        // until its run is over.
        var running = marquee.Shown;
        Assert.StartsWith("旧", running, StringComparison.Ordinal);
        Assert.Equal(0, marquee.CurrentMarquee);

        Until(() => marquee.Shown != running);
        Assert.Equal("新・高", marquee.Shown);
        Until(() => marquee.Shown != "新・高");
        Assert.Equal("新・低", marquee.Shown);
    }

    [Theory]
    [InlineData(100001)]
    [InlineData(-1)]
    public void A_refused_or_failed_reload_keeps_the_list(int errorCode)
    {
        var marquee = Start("残る");
        // -1 is not sent as a code: it selects a body of one lone byte in place of an encoded
        // answer. The other case sends a complete list along with its error code, and that list
        // must be ignored.
        answer = errorCode < 0 ? () => [0xc1] : () => MarqueeAnswer(errorCode, ("消えない", 1));
        Step(60 * 180);
        Driver.StepUntil(() => asked.Count == 1, TimeSpan.FromSeconds(30));
        // Thirty seconds is more than two turns of 11.628 s, so a wrongly accepted list would have
        // reached the strip by now.
        Step(60 * 30);
        Assert.Equal(["残る"], MypageInfo.Manager.Get()!.MarqueeList.Select(line => line.Text));
        Assert.Equal("残る", marquee.Shown);
    }

    /// <summary>
    /// Builds the encoded reply. Each line's position, counted from 1, serves as both its map key
    /// and its id.
    /// </summary>
    private static byte[] MarqueeAnswer(int errorCode, params (string Text, int Importance)[] lines) => ScriptedAnswer.Encode(
        new Dictionary<string, object?>
        {
            ["marquee_list"] = lines.Select((line, i) => (Key: (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), line))
                .ToDictionary(entry => entry.Key, entry => (object?)new Dictionary<string, object?> { ["id"] = int.Parse(entry.Key, System.Globalization.CultureInfo.InvariantCulture), ["importance"] = entry.line.Importance, ["text"] = entry.line.Text }),
        },
        errorCode,
        $"t{Environment.TickCount64}");

    private MyPageMarquee Start(params string[] texts)
    {
        // The old record is cleared first, and the same new one goes to the manager and the view,
        // so tests can follow a reload through the manager. The list is set directly and keeps the
        // order given; no texts means an empty list.
        MypageInfo.Manager.Clear();
        var info = new MypageInfo { MarqueeList = [.. texts.Select(text => new Marquee { Text = text })] };
        MypageInfo.Manager.Add(info);
        var marquee = Place<MyPageMarquee>(Prefab);
        marquee.Initialize(info);
        return marquee;
    }

    /// <summary>Steps until the condition holds (at most a minute of game time) and gives the game time then.</summary>
    private double Until(Func<bool> condition)
    {
        for (var i = 0; i < 60 * 60 && !condition(); i++)
        {
            Step();
        }
        // Checked again after the loop, so running out of frames fails the test instead of
        // returning a meaningless time.
        Assert.True(condition());
        return Time.CurrentTime;
    }
}
