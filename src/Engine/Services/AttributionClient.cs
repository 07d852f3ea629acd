namespace Engine.Services;

/// <summary>
/// The desktop stand-in for the attribution service: it records every call in the service log (the app token never)
/// and sends nothing. A desktop has no advertising id, so the request for one is recorded and answered at once with
/// the empty text.
/// </summary>
public sealed class AttributionClient(ServiceLog log)
{
    public const string Service = "attribution";

    public void Start(string appToken, bool production, bool verbose)
    {
        ArgumentNullException.ThrowIfNull(appToken);
        log.Record(Service, nameof(Start), ("environment", production ? "production" : "sandbox"), ("verbose", verbose ? "true" : "false"));
    }

    public void TrackEvent(string name) => log.Record(Service, nameof(TrackEvent), ("name", name));

    public void TrackRevenue(string name, decimal amount, string currency) =>
        log.Record(Service, nameof(TrackRevenue), ("name", name), ("amount", amount.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("currency", currency));

    /// <summary>A revenue event of a store purchase, with the store's transaction id.</summary>
    public void TrackRevenue(string name, decimal amount, string currency, string? transactionId) =>
        log.Record(
            Service, nameof(TrackRevenue), ("name", name), ("amount", amount.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("currency", currency),
            ("transaction", transactionId ?? string.Empty));

    /// <summary>Records the request and answers it at once: no id.</summary>
    public void RequestAdvertisingId(Action<string> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        log.Record(Service, nameof(RequestAdvertisingId));
        answer(string.Empty);
    }
}
