using System.Numerics;

namespace Engine.Particles;

/// <summary>One live particle: its place and velocity (in the system's simulation space), age and lifetime in seconds.</summary>
public readonly record struct Particle(Vector3 Position, Vector3 Velocity, float Age, float Lifetime)
{
    /// <summary>How far through its life, 0 to 1.</summary>
    public float NormalizedAge => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
