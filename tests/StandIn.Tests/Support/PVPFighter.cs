namespace StandIn.Tests.Support;

/// <summary>One side's fighter in a PVP battle of the harness: the sample's first fighter at a level, with its build-up points.</summary>
public sealed record PVPFighter(int Level = 1, int HitPoint = 0, int Attack = 0, int Defense = 0, int Speed = 0)
{
    public const int CharacterId = 100001;
    public const int CostumeId = 1000011;
}
