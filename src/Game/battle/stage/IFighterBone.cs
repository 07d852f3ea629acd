using System.Numerics;

namespace Battle.Stage;

/// <summary>One bone of a fighter's skeleton.</summary>
public interface IFighterBone
{
    Vector3 WorldPosition { get; }
}
