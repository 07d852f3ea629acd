namespace Engine.Census;

/// <summary>
/// What a world holds at one moment. Textures, render textures, sounds and reachable objects count what is still
/// reachable, so they are exact only after a full collection (<see cref="ResourceCensus.Take"/> runs one).
/// </summary>
/// <param name="SceneObjects">Objects in the loaded scenes and the kept ones, children included.</param>
/// <param name="ReachableObjects">Objects still reachable, destroyed ones too: more than the scenes hold means something keeps a destroyed object.</param>
/// <param name="Textures">Pictures in memory (their pixels, and the window's device copies).</param>
/// <param name="RenderTextures">Render textures not released.</param>
/// <param name="DeviceTextures">Textures and render textures the window's graphics card holds (none headless).</param>
/// <param name="Sounds">Sound clips in memory.</param>
/// <param name="DeviceSounds">Clips the audio device holds decoded.</param>
/// <param name="Bundles">Asset bundles built and not unloaded.</param>
/// <param name="Subscriptions">Per-frame work of the reactive streams (update and late update).</param>
/// <param name="Timers">Timers of the reactive streams, on scaled and real time.</param>
/// <param name="Routines">Routines running.</param>
/// <param name="ManagedBytes">The managed heap after the collection.</param>
/// <param name="CommittedBytes">The memory the managed heap holds from the system after the collection: its objects, and the empty memory it keeps to allocate in.</param>
public sealed record ResourceCounts(
    int SceneObjects,
    int ReachableObjects,
    int Textures,
    int RenderTextures,
    int DeviceTextures,
    int Sounds,
    int DeviceSounds,
    int Bundles,
    int Subscriptions,
    int Timers,
    int Routines,
    long ManagedBytes,
    long CommittedBytes)
{
    /// <summary>The counts without the heap's sizes, which a long run may only keep within a bound.</summary>
    public ResourceCounts WithoutHeap => this with { ManagedBytes = 0, CommittedBytes = 0 };

    public override string ToString() =>
        $"objects {SceneObjects} (reachable {ReachableObjects}), textures {Textures}, render textures {RenderTextures}, on the card {DeviceTextures}, sounds {Sounds} "
        + $"(device {DeviceSounds}), bundles {Bundles}, subscriptions {Subscriptions}, timers {Timers}, routines {Routines}, "
        + $"heap {ManagedBytes / (1024 * 1024.0):0.0} MB (committed {CommittedBytes / (1024 * 1024.0):0.0} MB)";
}
