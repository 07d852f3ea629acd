namespace Orvik.Tests.Serialization;

public enum FixtureKind
{
    None = 0,
    Fighter = 1,
    Card = 200,
}
