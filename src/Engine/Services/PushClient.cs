namespace Engine.Services;

/// <summary>
/// The desktop stand-in for the push-notification service: it records every call in the service log (the credential
/// never) and keeps this run's tags, and sends nothing.
/// </summary>
public sealed class PushClient(ServiceLog log)
{
    public const string Service = "push";

    private readonly Dictionary<string, string> tags = new(StringComparer.Ordinal);

    /// <summary>The tags set in this run, by name.</summary>
    public IReadOnlyDictionary<string, string> Tags => tags;

    public void Initialize(string applicationId, string credentialId, bool production)
    {
        ArgumentNullException.ThrowIfNull(credentialId);
        log.Record(Service, nameof(Initialize), ("applicationId", applicationId), ("environment", production ? "production" : "development"));
    }

    public void RequestDeviceToken(string senderId) => log.Record(Service, nameof(RequestDeviceToken), ("senderId", senderId));

    public void TrackEvent(string name) => log.Record(Service, nameof(TrackEvent), ("name", name));

    public void TrackEvent(string name, string value) => log.Record(Service, nameof(TrackEvent), ("name", name), ("value", value));

    public void SetTag(string name, string value)
    {
        tags[name] = value;
        log.Record(Service, nameof(SetTag), ("name", name), ("value", value));
    }

    public void ClearBadge() => log.Record(Service, nameof(ClearBadge));
}
