using System.Numerics;
using Engine.Drawing;
using Engine.Particles;

namespace Engine.UI;

/// <summary>
/// Draws the particle system of its object inside its canvas, in the canvas's order among the other graphics (the
/// system's own renderer draws through cameras, which an overlay canvas has none of): each particle a square of the
/// system's size in the rect's units, in <see cref="Sprite"/> (the soft dot when none), coloured over its life and
/// tinted by the graphic's colour and material. It never catches the pointer.
/// </summary>
public sealed class UIParticle : Graphic
{
    public UIParticle() => RaycastTarget = false;

    public Sprite? Sprite { get; set; }

    protected override void Awake()
    {
        // A system woken before this graphic was added has given itself a camera renderer: the canvas draws it instead.
        if (GetComponent<ParticleSystemRenderer>() is { } renderer)
        {
            renderer.Enabled = false;
        }
    }

    protected internal override void Draw(IUIDrawer drawer, float alpha)
    {
        if (GetComponent<ParticleSystem>() is not { ParticleCount: > 0 } system)
        {
            return;
        }
        var texture = Sprite?.Texture ?? ParticleDot.Of(World.Current).Texture;
        var source = Sprite?.Rect ?? new Rect(0f, 0f, texture.Width, texture.Height);
        var matrix = Transform.LocalToWorldMatrix;
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var particle in system.Particles)
        {
            var half = system.SizeOf(particle) / 2f;
            var centre = system.SimulationSpace == ParticleSystemSimulationSpace.Local ? Vector3.Transform(particle.Position, matrix) : particle.Position;
            corners[0] = new Vector2(centre.X - half, centre.Y - half);
            corners[1] = new Vector2(centre.X - half, centre.Y + half);
            corners[2] = new Vector2(centre.X + half, centre.Y + half);
            corners[3] = new Vector2(centre.X + half, centre.Y - half);
            drawer.DrawQuad(corners, DrawnColor(system.ColorOf(particle) * Color, alpha), texture, source, Material);
        }
    }
}
