using Engine.Audio;
using Engine.Drawing;

namespace Engine.Census;

/// <summary>The world's weak tallies of what it makes that holds memory: objects, pictures, render textures, sounds.</summary>
internal sealed class LiveTallies
{
    public WeakTally<GameObject> Objects { get; } = new();

    public WeakTally<Texture> Textures { get; } = new();

    public WeakTally<RenderTexture> RenderTextures { get; } = new();

    public WeakTally<AudioClip> Sounds { get; } = new();

    /// <summary>How many textures the window's graphics card holds for the world; none headless.</summary>
    public Func<int>? DeviceTextures { get; set; }

    /// <summary>The running world's tallies, or none outside a world (an asset build on a worker of its own).</summary>
    public static LiveTallies? Current => World.IsRunning ? World.Current.Tallies : null;
}
