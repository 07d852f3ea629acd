namespace Orvik.Tests.Serialization;

public class FixtureAlterSelectCharacterRequest : FixtureCommonRequest
{
    public int character_id { get; set; }
}
