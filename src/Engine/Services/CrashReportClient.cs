namespace Engine.Services;

/// <summary>
/// The desktop stand-in for the crash-report service: it records every call in the service log (the app key never)
/// and, once log capture is on, every error line of the engine log of its world; it sends nothing.
/// </summary>
public sealed class CrashReportClient(ServiceLog log)
{
    public const string Service = "crash_report";

    public void Start(string appKey)
    {
        ArgumentNullException.ThrowIfNull(appKey);
        log.Record(Service, nameof(Start));
    }

    /// <summary>From now on, the running world's error lines are recorded under <paramref name="sourceTag"/>.</summary>
    public void EnableLogCapture(string sourceTag)
    {
        log.Record(Service, nameof(EnableLogCapture), ("source", sourceTag));
        Engine.Log.Written += (level, line) =>
        {
            if (level >= LogLevel.Error)
            {
                log.Record(Service, "Log", ("source", sourceTag), ("line", line));
            }
        };
    }

    public void NotifyPause(bool paused) => log.Record(Service, nameof(NotifyPause), ("paused", paused ? "true" : "false"));

    public void AddExtraData(string key, string value) => log.Record(Service, nameof(AddExtraData), ("key", key), ("value", value));

    public void SetUserId(string userId) => log.Record(Service, nameof(SetUserId), ("userId", userId));
}
