using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.Particles;
using Engine.UI;

namespace Battle.Controllers;

/// <summary>
/// Draws the particles of the particle system beside it on the battle's interface canvas, in the canvas's drawing
/// order: each a square of the picture, its size and colour blended over its life, in the system's local space (its
/// units are canvas points). The system's own world renderer stays off.
/// </summary>
public sealed class BloodSplash : Graphic
{
    [FileField] private Sprite drop = null!;

    protected override void Start()
    {
        if (GetComponent<ParticleSystemRenderer>() is { } renderer)
        {
            renderer.Enabled = false;
        }
    }

    protected override void Draw(IUIDrawer drawer, float alpha)
    {
        if (GetComponent<ParticleSystem>() is not { ParticleCount: > 0 } system)
        {
            return;
        }
        var matrix = Transform.LocalToWorldMatrix;
        var source = drop.Rect;
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var particle in system.Particles)
        {
            var t = particle.NormalizedAge;
            var half = system.StartSize * (1f + ((system.EndSizeScale - 1f) * t)) * 0.5f;
            var centre = system.SimulationSpace == ParticleSystemSimulationSpace.Local
                ? Vector3.Transform(particle.Position, matrix)
                : particle.Position;
            corners[0] = new Vector2(centre.X - half, centre.Y - half);
            corners[1] = new Vector2(centre.X - half, centre.Y + half);
            corners[2] = new Vector2(centre.X + half, centre.Y + half);
            corners[3] = new Vector2(centre.X + half, centre.Y - half);
            var colour = Color.Lerp(system.StartColor, system.EndColor, t);
            drawer.DrawQuad(corners, DrawnColor(colour * Color, alpha), drop.Texture, source, Material);
        }
    }
}
