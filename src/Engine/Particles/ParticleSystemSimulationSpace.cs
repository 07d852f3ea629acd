namespace Engine.Particles;

/// <summary>Where live particles are kept: moving the emitter carries local particles along and leaves world ones behind.</summary>
public enum ParticleSystemSimulationSpace
{
    Local,
    World,
}
