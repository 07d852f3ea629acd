namespace StandIn.Handlers;

/// <summary>The friend search's value as it arrived on the wire, before the codec turned it into a number.</summary>
public sealed class SentSearchValue
{
    public object? search_value { get; set; }
}
