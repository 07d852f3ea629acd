using System.Globalization;
using System.Text.Json;
using Engine.Device;

namespace Engine.Services;

/// <summary>
/// The desktop stand-in for the phone's local notices: a notice scheduled under a number replaces the one of that
/// number, a cancelled one goes, and the rest are kept in "local_notices.json" beside the service log, so a later
/// run still has the notices an earlier run left (the phone would show them at their moment). Each call is recorded
/// in the service log; nothing is shown on the desktop. A file that cannot be read is set aside as
/// "local_notices.json.broken", once, with a warning; a notice that would make the file larger than a run reads is not
/// scheduled. Main thread only.
/// </summary>
public sealed class LocalNoticeDevice
{
    public const string Service = "local_notice";
    public const string FileName = "local_notices.json";
    public const string BrokenSuffix = ".broken";

    /// <summary>The largest notice file read; the game schedules a handful of short notices.</summary>
    public const int MaxFileBytes = 1 << 20;

    private readonly ServiceLog log;
    private readonly TimeProvider clock;
    private readonly string path;
    private List<LocalNotice> outstanding;

    public LocalNoticeDevice(ServiceLog log, TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);
        this.log = log;
        this.clock = clock;
        path = Path.Combine(log.Folder, FileName);
        outstanding = Load(path);
        foreach (var notice in outstanding)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"[LocalNotice] left by an earlier run: #{notice.Number} at {notice.At:u}: {notice.Message}"));
        }
    }

    /// <summary>The notices scheduled and neither cancelled nor replaced, earlier runs' included, in number order.</summary>
    public IReadOnlyList<LocalNotice> Outstanding => outstanding;

    /// <summary>The outstanding notices whose moment has come: those the phone has shown.</summary>
    public IReadOnlyList<LocalNotice> Shown() => [.. outstanding.Where(notice => notice.At <= clock.GetUtcNow())];

    public void Schedule(int number, long delaySeconds, string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        log.Record(Service, "scheduleLocalNotification",
            ("number", number.ToString(CultureInfo.InvariantCulture)), ("delay", delaySeconds.ToString(CultureInfo.InvariantCulture)), ("message", message));
        List<LocalNotice> scheduled = [.. outstanding.Where(notice => notice.Number != number), new LocalNotice(number, clock.GetUtcNow().AddSeconds(delaySeconds), message)];
        if (Encode(scheduled).Length > MaxFileBytes)
        {
            Log.Warning($"[LocalNotice] #{number} is not scheduled: with it the notices would take more than the {MaxFileBytes} bytes their file holds.");
            return;
        }
        Save(scheduled);
    }

    public void Cancel(int number)
    {
        log.Record(Service, "cancelLocalNotifications", ("number", number.ToString(CultureInfo.InvariantCulture)));
        Save([.. outstanding.Where(notice => notice.Number != number)]);
    }

    private void Save(List<LocalNotice> notices)
    {
        outstanding = [.. notices.OrderBy(notice => notice.Number)];
        try
        {
            AtomicFile.Write(path, Encode(outstanding));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[LocalNotice] \"{path}\" cannot be written: {exception.Message}");
        }
    }

    private static byte[] Encode(IEnumerable<LocalNotice> notices) => JsonSerializer.SerializeToUtf8Bytes(notices.OrderBy(notice => notice.Number));

    private static List<LocalNotice> Load(string path)
    {
        if (!File.Exists(path))
        {
            return [];
        }
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                throw new IOException($"it holds more than the {MaxFileBytes} bytes a list of notices takes");
            }
            return JsonSerializer.Deserialize<List<LocalNotice>>(File.ReadAllBytes(path))?.Where(notice => notice?.Message is not null).ToList() ?? [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[LocalNotice] \"{path}\" cannot be read, so no earlier notice is known: {exception.Message}{SetAside(path)}");
            return [];
        }
    }

    /// <summary>Moves the unreadable file out of the way, so the next run is not told again; what became of it, for the warning.</summary>
    private static string SetAside(string path)
    {
        try
        {
            File.Move(path, path + BrokenSuffix, overwrite: true);
            return $"; it is set aside as \"{path}{BrokenSuffix}\"";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"; it cannot be set aside either: {exception.Message}";
        }
    }
}
