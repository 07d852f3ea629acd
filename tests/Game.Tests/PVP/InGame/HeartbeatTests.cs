/*
 * Runs the messaging's heartbeat on a headless clock of sixty frames a second and answers it by
 * hand from the scripted server. The constructor puts a connecting icon into the world first, so
 * that tests can watch it being shown and hidden. A test connects, calls Start, steps frames until
 * a heartbeat has left, and may send its body back as the answer. Measured times are read from
 * pingTimeList in seconds. A setting that changes the interval has to be in the master table
 * before Start.
 */
using Common;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;
using PVPBase.InGameNet;

namespace Game.Tests.PVP.InGame;

/// <summary>The heartbeat on the frame clock: its pauses, its measurements and the connecting icon.</summary>
public sealed class HeartbeatTests : InGameTest
{
    private const ushort SelfEcho = 45;

    public HeartbeatTests()
    {
        var canvas = new GameObject("Battle UI");
        canvas.AddComponent<Canvas>();
        // Only the template is released at the end of the constructor; the instance under the
        // canvas stays for the test.
        using var template = Prefab.Load(GameFiles.Path(ConnectingIcon.PrefabFile));
        var icon = template.Instantiate(canvas.Transform).GetComponent<ConnectingIcon>() ?? throw new InvalidOperationException("no icon");
        IconObject = icon.Icon ?? throw new InvalidOperationException("no icon object");
    }

    private GameObject IconObject { get; }

    [Fact]
    public void The_first_heartbeat_leaves_three_seconds_after_the_start_with_one_zero_byte_and_the_pvp_token()
    {
        var net = Connect();
        net.Start();

        // Stops one frame short of three seconds, where nothing may have left; the two frames
        // stepped later cross the mark.
        Host.Step(3 * 60 - 1);
        Server.Drain();
        var early = Server.Received.Count;
        Host.Step(2);
        Server.Drain(0.5);

        Assert.Equal(0, early);
        var body = Server.Received.Single().Body;
        // A big-endian length of 1 followed by the single zero byte, which is why the token is
        // read from offset 5.
        Assert.Equal([0, 0, 0, 1, 0], body[..5]);
        Assert.Equal(PVPToken, ScriptedGameServer.Text(body, 5, 27));
    }

    [Theory]
    [InlineData(0.4, false)]
    [InlineData(1.5, true)]
    public void An_answer_s_time_is_kept_and_the_icon_shows_only_from_the_alert_time_until_the_answer(double answerAfter, bool shown)
    {
        var net = Connect();
        net.Start();
        const float sentAt = 3f;
        var shownFrom = -1f;
        // The millisecond of slack keeps float rounding from adding a frame. The heartbeat leaves
        // at 3 s, so an answer after 1.5 s means stepping to about 4.5 s.
        while (Time.UnscaledTime - sentAt < answerAfter - 0.001)
        {
            Host.Step();
            if (IconObject.ActiveSelf && shownFrom < 0)
            {
                shownFrom = Time.UnscaledTime - sentAt;
            }
        }
        StepUntilSent(SelfEcho);
        Server.Send(SelfEcho, Server.Received[0].Body);
        // Delivery takes real time, so no frame is stepped until the answer is in; otherwise the
        // measured time would grow with the machine's load.
        WaitForDelivery();
        StepUntil(() => net.pingTimeList.Count == 1);

        // Handed over at the end of the next frame, taken on the one after.
        Assert.InRange(net.pingTimeList[0], answerAfter - 1.5 / 60, answerAfter + 2.5 / 60);
        Assert.False(IconObject.ActiveSelf);
        if (shown)
        {
            // The icon appears about one second into the wait, so the 0.4 s case never reaches it
            // and keeps the initial -1.
            Assert.InRange(shownFrom, 0.99f, 1.05f);
        }
        else
        {
            Assert.Equal(-1f, shownFrom);
        }
    }

    [Theory]
    [InlineData(null, 3f)]
    [InlineData("2.5", 2.5f)]
    [InlineData("soon", 0f)]
    public void A_setting_is_read_as_a_number_its_default_without_a_row_and_zero_when_it_is_not_a_number(string? value, float expected)
    {
        if (value is not null)
        {
            SettingMaster.Manager.Add(new SettingMaster { Key = SelfEchoManager.IntervalKey, Value = value });
        }

        Assert.Equal(expected, SelfEchoManager.GetSettingParam(3f, SelfEchoManager.IntervalKey));
    }

    [Fact]
    public void With_an_interval_that_is_not_a_number_a_heartbeat_leaves_at_once_and_the_next_as_soon_as_the_answer_came()
    {
        // Reads as 0, so there is no pause: the first heartbeat leaves within 0.1 s and the second
        // directly after the answer, not three seconds later.
        SettingMaster.Manager.Add(new SettingMaster { Key = SelfEchoManager.IntervalKey, Value = "often" });
        var net = Connect();
        net.Start();

        StepUntilSent(SelfEcho);
        var firstAt = Time.UnscaledTime;
        Server.Send(SelfEcho, Server.Received[0].Body);
        WaitForDelivery();
        StepUntilSent(SelfEcho, 2);

        Assert.InRange(firstAt, 0f, 0.1f);
        Assert.InRange(Time.UnscaledTime, 0f, 0.5f);
    }

    [Fact]
    public void Disposing_during_a_late_answer_keeps_its_time_and_hides_the_icon()
    {
        var net = Connect();
        net.Start();
        // Passes the three-second mark so that a heartbeat is out; the next 90 frames are 1.5 s of
        // waiting, long enough for the icon to show.
        Host.Step(3 * 60 + 1);
        Host.Step(90);
        var shownBefore = IconObject.ActiveSelf;

        net.Dispose();

        Assert.True(shownBefore);
        Assert.False(IconObject.ActiveSelf);
        // Disposing ends the open wait and records its length so far, about 1.5 s, although no
        // answer came.
        Assert.InRange(Assert.Single(net.pingTimeList), 1.49f, 1.55f);
    }

    [Fact]
    public void A_wait_without_an_answer_fails_after_ten_seconds_and_the_heartbeat_goes_on_but_an_answer_after_the_time_out_ends_it()
    {
        var net = Connect();
        net.Start();
        StepUntilSent(SelfEcho);
        // The second heartbeat leaves only after the first wait has failed, so by now the list
        // holds one entry of about ten seconds.
        StepUntilSent(SelfEcho, 2);
        // Copied because the late answer adds a second entry to the live list.
        var afterFailure = net.pingTimeList.ToList();
        StepUntil(() => net.Timeouted);
        Server.Send(SelfEcho, Server.Received[0].Body);
        WaitForDelivery();
        StepUntil(() => net.pingTimeList.Count == 2);
        // Twenty seconds of frames are ample for another heartbeat at the three-second interval,
        // so a count still at two shows that the loop has ended.
        Host.Step(20 * 60);
        Server.Drain();

        Assert.InRange(Assert.Single(afterFailure), 9.99f, 10.1f);
        Assert.Equal(2, Server.Received.Count(frame => frame.Id == SelfEcho));
        Assert.False(IconObject.ActiveSelf);
    }
}
