namespace Orvik.Tests.Serialization;

public enum FixtureSmallKind : byte
{
    None = 0,
    Large = 200,
}
