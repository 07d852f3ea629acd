namespace Orvik.Tests.Serialization;

public class FixtureRequestBase
{
    public string? view_type { get; set; }
    public string? token { get; set; }
}
