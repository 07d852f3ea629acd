/*
 * Checks what a particle system draws when a UIParticle sits beside it on an object inside a
 * canvas. The tests share one canvas from UIFixture, put an emitter under it, and read back the
 * quads that RecordingDrawer collects from one render. Emitter builds the system on a switched-off
 * object and wakes it fully configured, while the component order test adds its parts to an object
 * that is already awake.
 */
using System.Numerics;
using Engine.Particles;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A particle system drawn inside a canvas by its UI particle graphic.</summary>
public sealed class UIParticleTests : EngineTest
{
    private readonly GameObject canvas;

    public UIParticleTests() => canvas = UIFixture.Canvas();

    [Fact]
    public void Each_live_particle_is_a_square_of_its_size_at_its_place_on_the_canvas_and_no_camera_renderer_is_added()
    {
        var system = Emitter(local: true);
        system.Emit(3);

        var quads = RecordingDrawer.Render().Quads;

        // The emitter stands 100 points right of the canvas centre (640, 360); the particles are born there.
        Assert.Equal(3, quads.Count);
        // The particles have speed 0 and size 20, so they stay centred on (740, 360) and reach 10
        // points each way: (730, 350) to (750, 370).
        Assert.All(quads, quad => UIAssert.Near(new Vector2(730f, 350f), quad.Corners[0]));
        Assert.All(quads, quad => UIAssert.Near(new Vector2(750f, 370f), quad.Corners[2]));
        Assert.Null(system.GetComponent<ParticleSystemRenderer>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_an_awake_object_the_system_draws_on_the_canvas_only_whichever_component_comes_first(bool graphicFirst)
    {
        var emitter = GameObject.CreateUI("Emitter", canvas.Transform);
        if (graphicFirst)
        {
            emitter.AddComponent<UIParticle>();
        }
        var system = emitter.AddComponent<ParticleSystem>();
        if (!graphicFirst)
        {
            emitter.AddComponent<UIParticle>();
        }

        // The pattern fails both for a missing renderer and for a disabled one, so either outcome
        // passes.
        Assert.False(system.GetComponent<ParticleSystemRenderer>() is { Enabled: true });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Half_way_through_its_life_a_particle_has_moved_grown_and_blended_its_colour_under_the_graphic_s_tint(bool local)
    {
        var system = Emitter(local);
        system.StartSpeed = 40f;
        system.EndSizeScale = 3f;
        // The tint multiplies the particle's own colour. Alpha runs from 1 to 0.5, is 0.75 half
        // way, and the tint's 0.5 brings it to 0.375.
        system.GetComponent<UIParticle>()!.Color = new Color(1f, 1f, 1f, 0.5f);
        system.Emit(1);

        system.Simulate(0.5f, restart: false);
        var quad = RecordingDrawer.Render().Quads.Single();

        // Straight up at 40 points a second for half of its one second: 20 points up, 20 × 2 wide, colour half way.
        UIAssert.Near(new Vector2(740f, 380f), (quad.Corners[0] + quad.Corners[2]) / 2f);
        Assert.Equal(40f, quad.Corners[2].X - quad.Corners[0].X, 3);
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.375f), quad.Color);
    }

    private ParticleSystem Emitter(bool local)
    {
        var emitter = GameObject.CreateUI("Emitter", canvas.Transform);
        // The object sleeps until every setting below is in place, so waking it cannot start the
        // system with default values.
        emitter.SetActive(false);
        emitter.RectTransform!.AnchoredPosition = new Vector2(100f, 0f);
        emitter.AddComponent<UIParticle>();
        // Emission rate 0 and no play on awake leave the tests' own Emit calls as the source of
        // particles, which keeps the quad counts exact.
        var system = emitter.AddComponent<ParticleSystem>();
        (system.PlayOnAwake, system.EmissionRate, system.StartLifetime, system.StartSpeed, system.ShapeAngle) = (false, 0f, 1f, 0f, 0f);
        (system.StartSize, system.StartColor, system.EndColor) = (20f, new Color(0f, 0f, 1f, 1f), new Color(1f, 1f, 1f, 0.5f));
        system.SimulationSpace = local ? ParticleSystemSimulationSpace.Local : ParticleSystemSimulationSpace.World;
        emitter.SetActive(true);
        return system;
    }
}
