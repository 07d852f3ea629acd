/*
 * Checks the desktop recorders that write service calls to a log on disk, and the local notice
 * device that keeps its schedule in a file. Clients such as PushClient append entries through a
 * ServiceLog, and the tests read them back, in places through a second instance on the same folder
 * so that only what reached the disk counts. The other tests damage or overfill the files and
 * check that the rest stays readable, that sizes stay within their bounds and that a warning is
 * logged.
 */
using Engine.Services;

namespace Engine.Tests.Services;

public sealed class ServiceRecorderTests : EngineTest
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each gets an empty folder and sees no
    /// files from another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("service-log-").FullName;

    [Fact]
    public void The_recorders_write_every_call_and_the_engines_error_lines_but_never_a_key_and_answer_the_advertising_id_at_once_with_none()
    {
        var log = new ServiceLog(folder);
        var attribution = new AttributionClient(log);
        var crashes = new CrashReportClient(log);
        string? answered = null;

        attribution.Start("token-abc123", production: true, verbose: true);
        attribution.RequestAdvertisingId(id => answered = id);
        attribution.TrackRevenue("Purchase", 610m, "JPY");
        crashes.Start("1f2e3d4c-0000-4000-8000-123456789abc");
        // Capture has to be on before the two log lines below. Of these only the error becomes a
        // Log entry, under the name given here.
        crashes.EnableLogCapture("engine");
        Log.Info("an ordinary line");
        Log.Error("a failure");
        crashes.SetUserId("42");
        Step(3);

        Assert.Equal(string.Empty, answered); // at once: a desktop has no advertising id
        // Lines are built as service, call and joined argument values, so a call without recorded
        // arguments ends in a space. The crash client's Start is one: its key is left out and
        // nothing else was passed.
        Assert.Equal(
            ["attribution Start production,true", "attribution RequestAdvertisingId ", "attribution TrackRevenue Purchase,610,JPY", "crash_report Start ",
             "crash_report EnableLogCapture engine", "crash_report Log engine,a failure", "crash_report SetUserId 42"],
            new ServiceLog(folder).Read().Select(e => $"{e.Service} {e.Call} {string.Join(",", e.Arguments.Values)}"));
        // The raw text is searched as well, because a key stored outside Arguments would not show
        // in the list above.
        var written = File.ReadAllText(log.FilePath);
        Assert.DoesNotContain("token-abc123", written, StringComparison.Ordinal);
        Assert.DoesNotContain("1f2e3d4c", written, StringComparison.Ordinal);
    }

    [Fact]
    public void A_line_cut_short_by_a_killed_run_is_skipped_and_the_rest_is_read()
    {
        var log = new ServiceLog(folder);
        new PushClient(log).SetTag("UserRank", "3");
        // The fragment has no line end, so this also checks that the next entry is not lost by
        // running into it.
        File.AppendAllText(log.FilePath, "{\"Time\":\"2026-06-01T12:00:00+00:00\",\"Serv");
        new PushClient(log).ClearBadge();

        Assert.Equal(["SetTag", "ClearBadge"], log.Read().Select(e => e.Call));
    }

    [Fact]
    public void A_long_run_rolls_the_log_over_so_it_stays_within_twice_its_bound_and_keeps_the_latest_entries()
    {
        const long bound = 2048;
        // The bound applies to each file, the current one and the rolled one, so together they
        // hold at most 4096 bytes.
        var log = new ServiceLog(folder, null, bound);
        var push = new PushClient(log);

        for (var i = 0; i < 200; i++)
        {
            push.SetTag("UserRank", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.InRange(new FileInfo(log.FilePath).Length, 1, bound);
        Assert.InRange(new FileInfo(log.FilePath + ServiceLog.RolledSuffix).Length, 1, bound);
        var kept = log.Read().Select(e => e.Arguments.Values.Last()).ToList();
        Assert.Equal("199", kept[^1]);
        // What is kept must be an unbroken run up to the last entry: if 30 entries remained, they
        // would have to be 170 to 199 in order.
        Assert.Equal(Enumerable.Range(200 - kept.Count, kept.Count).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), kept);
    }

    [Fact]
    public void A_notice_file_larger_than_its_bound_is_not_read_and_says_so()
    {
        var log = new ServiceLog(folder);
        var notices = new LocalNoticeDevice(log, TimeProvider.System);
        notices.Schedule(1, 3600, "宝箱が開きました");
        var file = Path.Combine(folder, LocalNoticeDevice.FileName);
        // The spaces alone fill the limit, so together with the notice already stored the file is
        // over it.
        File.AppendAllText(file, new string(' ', LocalNoticeDevice.MaxFileBytes));

        Assert.Empty(new LocalNoticeDevice(log, TimeProvider.System).Outstanding);
        Assert.Contains(Logged, line => line.Level == LogLevel.Warning && line.Message.Contains(file, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("1 GiB")]
    [InlineData("not JSON")]
    public void A_notice_file_refused_at_one_start_is_set_aside_so_the_next_start_is_not_told_again(string damage)
    {
        var log = new ServiceLog(folder);
        var file = Path.Combine(folder, LocalNoticeDevice.FileName);
        using (var stream = new FileStream(file, FileMode.Create))
        {
            if (damage == "1 GiB")
            {
                // Sets the length without writing any data, which gives a file of 1,073,741,824
                // bytes quickly.
                stream.SetLength(1L << 30);
            }
            else
            {
                // An object that breaks off after its first key, so it is small enough to read but
                // cannot be parsed.
                stream.Write("{\"Number\":"u8);
            }
        }
        int Warnings() => Logged.Count(line => line.Level == LogLevel.Warning && line.Message.Contains(file, StringComparison.Ordinal));

        Assert.Empty(new LocalNoticeDevice(log, TimeProvider.System).Outstanding);
        // Counted before another device is made, to tell the first start's warning from later
        // ones. Logged keeps growing, so a total still at 1 further down means the two later
        // starts added none.
        var toldFirst = Warnings();
        // This start finds the bad file already moved away and writes a new one, from which the
        // next device must read notice 2.
        new LocalNoticeDevice(log, TimeProvider.System).Schedule(2, 60, "スタミナ");
        var next = new LocalNoticeDevice(log, TimeProvider.System);

        Assert.Equal(1, toldFirst);
        Assert.Equal(1, Warnings());
        Assert.True(File.Exists(file + LocalNoticeDevice.BrokenSuffix));
        Assert.Equal([2], next.Outstanding.Select(notice => notice.Number));
        // The set-aside file can be 1 GiB long, so it is removed rather than left in the temporary
        // folder.
        File.Delete(file + LocalNoticeDevice.BrokenSuffix);
    }

    [Fact]
    public void A_notice_that_would_make_the_file_larger_than_a_start_reads_is_not_scheduled_and_the_others_are_read_back()
    {
        var log = new ServiceLog(folder);
        var notices = new LocalNoticeDevice(log, TimeProvider.System);
        // Each text takes two fifths of the limit. Two fit at about 80 percent, while a third
        // would bring the file to about 120 percent and must be refused.
        var text = new string('x', LocalNoticeDevice.MaxFileBytes * 2 / 5);

        for (var number = 1; number <= 3; number++)
        {
            notices.Schedule(number, 3600, text);
        }

        Assert.InRange(new FileInfo(Path.Combine(folder, LocalNoticeDevice.FileName)).Length, 1, LocalNoticeDevice.MaxFileBytes);
        Assert.Equal([1, 2], notices.Outstanding.Select(notice => notice.Number));
        // A new device reads the file again, which shows that the refused notice harmed neither
        // the list in memory nor the stored one.
        Assert.Equal([1, 2], new LocalNoticeDevice(log, TimeProvider.System).Outstanding.Select(notice => notice.Number));
        Assert.Contains(Logged, line => line.Level == LogLevel.Warning && line.Message.StartsWith("[LocalNotice] #3 is not scheduled", StringComparison.Ordinal));
    }

    [Fact]
    public void An_entry_larger_than_a_file_of_the_log_is_not_written_and_the_entries_around_it_are_read_back()
    {
        const long bound = 2048;
        var log = new ServiceLog(folder, null, bound);
        var push = new PushClient(log);

        push.SetTag("UserRank", "1");
        // The value alone has as many characters as a file may have bytes, so with the rest of its
        // entry it can fit in neither file.
        push.SetTag("UserName", new string('n', (int)bound));
        push.SetTag("UserRank", "2");

        Assert.Equal(["1", "2"], log.Read().Select(e => e.Arguments.Values.Last()));
        // The pattern also matches a rolled file, and the lower limit of 1 rules out an empty one
        // left behind.
        Assert.All(Directory.GetFiles(folder, ServiceLog.FileName + "*"), path => Assert.InRange(new FileInfo(path).Length, 1, bound));
        Assert.Contains(Logged, line => line.Level == LogLevel.Warning && line.Message.Contains("SetTag is not logged", StringComparison.Ordinal));
    }
}
