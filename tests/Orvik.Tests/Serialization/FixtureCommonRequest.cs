namespace Orvik.Tests.Serialization;

public class FixtureCommonRequest : FixtureRequestBase
{
    public int player_id { get; set; }
}
