using System.Collections;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;

namespace Common;

/// <summary>
/// Watches for the daily date line on a screen whose offers change with it (gacha, shop): once the line has passed
/// it shows its notice in the first quiet frame (no draw or purchase running, no web view open, no input lock), and
/// the notice's OK takes the player home through the loading screen, so the screen is rebuilt from fresh data. The
/// line is a time of day in the game's time zone, placed by the server-synchronised clock, so it comes when the
/// server's day turns whatever the device's own zone.
/// </summary>
public sealed class CommonDailyUpdate : Component
{
    [FileField]
    private Text? infoText = null;

    [FileField]
    private GameObject? viewer = null;

    [FileField]
    private Button? okButton = null;

    [FileField]
    private GameObject? webViewObject = null;

    private DateTimeOffset endTime;
    private Coroutine? timeToken;
    private Coroutine? checkToken;

    /// <summary>False while a draw or a purchase runs; the notice waits for it.</summary>
    public bool CanSceneChange { get; set; }

    /// <summary>The date line being waited for.</summary>
    public DateTimeOffset EndTime => endTime;

    public bool IsNoticeShown => viewer is { ActiveSelf: true };

    public void Initialize()
    {
        CanSceneChange = true;
        var now = Orvik.WebAPI.Time.NowOffset;
        if (infoText is not null)
        {
            infoText.Content = SettingReader.Lines(SettingKeys.AppDateLineMessage, string.Empty);
        }
        endTime = NextDateLine(SettingReader.Find(SettingKeys.AppDateLine), now);
        Dispose();
        timeToken = StartCoroutine(WaitForDateLine(endTime - now));
        okButton?.OnClick.AddListener(SceneRoutes.Home);
    }

    /// <summary>
    /// The date line after <paramref name="now"/>: the setting's time of the game's day (the date in the game's time
    /// zone), or of the next once it has passed. A missing or unreadable setting would put the line in the past and send
    /// the player home the moment a screen opens, so it stands for the game's next midnight instead, with a warning.
    /// </summary>
    public static DateTimeOffset NextDateLine(string? setting, DateTimeOffset now)
    {
        var today = now.ToOffset(GameCalendar.Offset).DateTime;
        var line = setting is null ? DateTime.MinValue : SettingReader.ParseTime(setting, today);
        if (line == DateTime.MinValue)
        {
            Log.Warning($"[CommonDailyUpdate] {SettingKeys.AppDateLine} \"{setting}\" is not a time; the date line is taken as midnight");
            line = today.Date;
        }
        return new DateTimeOffset(today >= line ? line.AddDays(1) : line, GameCalendar.Offset);
    }

    /// <summary>Ends the watch: the notice will not appear any more.</summary>
    public void Dispose()
    {
        Stop(ref timeToken);
        Stop(ref checkToken);
    }

    private IEnumerator WaitForDateLine(TimeSpan wait)
    {
        if (wait > TimeSpan.Zero)
        {
            yield return new WaitForSecondsRealtime((float)wait.TotalSeconds);
        }
        timeToken = null;
        checkToken = StartCoroutine(CheckEveryFrame());
    }

    private IEnumerator CheckEveryFrame()
    {
        while (!CanSceneChange || webViewObject is { ActiveSelf: true } || CommonModule.IsAnyLocked)
        {
            yield return null;
        }
        checkToken = null;
        viewer?.SetActive(true);
    }

    private void Stop(ref Coroutine? routine)
    {
        if (routine is not null)
        {
            StopCoroutine(routine);
            routine = null;
        }
    }
}
