using Engine;
using Engine.Content;
using Engine.Particles;

namespace Battle.Controllers;

/// <summary>The battle's one blood burst: moved to each blow and its particle systems started again.</summary>
public sealed class BloodEffect : Component
{
    [FileField] private List<ParticleSystem?> particles = [];

    public IReadOnlyList<ParticleSystem?> Particles => particles;

    public void Initialize() => GameObject.SetActive(true);

    /// <summary>Starts every particle system afresh, in order; empty entries are skipped.</summary>
    public void Play()
    {
        foreach (var system in particles)
        {
            if (system is null || system.IsDestroyed)
            {
                continue;
            }
            system.Stop();
            system.Play();
        }
    }
}
