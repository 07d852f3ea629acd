using System.Numerics;
using Engine.Drawing;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>
/// Draws the particle system of its object: each particle a square facing the camera, its colour and size blended
/// over its life, in the <see cref="Texture"/> (a soft round dot when none), tinted by the material's "_TintColor".
/// </summary>
public sealed class ParticleSystemRenderer : Renderer
{
    public Texture? Texture { get; set; }

    protected internal override void Render(CameraView view)
    {
        if (GetComponent<ParticleSystem>() is not { } system || system.ParticleCount == 0)
        {
            return;
        }
        var texture = Texture ?? ParticleDot.Of(World.Current).Texture;
        var region = new Rect(0f, 0f, texture.Width, texture.Height);
        var local = system.SimulationSpace == ParticleSystemSimulationSpace.Local;
        var matrix = Transform.LocalToWorldMatrix;
        var right = view.Camera.Right;
        var up = view.Camera.Up;
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var particle in system.Particles)
        {
            var size = system.SizeOf(particle);
            var centre = local ? Vector3.Transform(particle.Position, matrix) : particle.Position;
            var across = right * (size / 2f);
            var along = up * (size / 2f);
            corners[0] = centre - across - along;
            corners[1] = centre - across + along;
            corners[2] = centre + across + along;
            corners[3] = centre + across - along;
            view.DrawQuad(corners, system.ColorOf(particle), texture, region, Material);
        }
    }
}
