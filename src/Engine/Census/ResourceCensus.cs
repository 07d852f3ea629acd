using Engine.Bundles;

namespace Engine.Census;

/// <summary>Counts what the running world holds (<see cref="ResourceCounts"/>), after a full collection, so a long run can show what climbs.</summary>
public static class ResourceCensus
{
    public static ResourceCounts Take()
    {
        var world = World.Current;
        world.AssertMainThread();
        UnusedAssets.Collect();
        var tallies = world.Tallies;
        return new ResourceCounts(
            SceneObjects: world.RootObjects().Sum(static root => Count(root.Transform)),
            ReachableObjects: tallies.Objects.Count(),
            Textures: tallies.Textures.Count(),
            RenderTextures: tallies.RenderTextures.Count(static texture => !texture.IsReleased),
            Sounds: tallies.Sounds.Count(),
            DeviceTextures: tallies.DeviceTextures?.Invoke() ?? 0,
            DeviceSounds: world.Audio.DecodedCount,
            Bundles: world.Registry.TryGet<LoadedAssetBundles>(out var bundles) ? bundles.Bundles.Count : 0,
            Subscriptions: world.UpdateProvider.Count + world.LateUpdateProvider.Count,
            Timers: world.ScaledTime.Count + world.UnscaledTime.Count,
            Routines: world.RunningRoutines.Count,
            ManagedBytes: GC.GetTotalMemory(forceFullCollection: false),
            CommittedBytes: GC.GetGCMemoryInfo().TotalCommittedBytes);
    }

    /// <summary>
    /// The destroyed objects something still reaches, each named by its path as it stood (the root of a destroyed
    /// tree alone), after a full collection: what keeps them keeps everything they reach.
    /// </summary>
    public static IReadOnlyList<string> HeldAfterDestroy()
    {
        var world = World.Current;
        world.AssertMainThread();
        UnusedAssets.Collect();
        return [.. world.Tallies.Objects.Alive(static o => o.IsDestroyed && o.Transform.Parent is null).Select(static o => o.Name)];
    }

    private static int Count(Transform transform) => 1 + transform.Children.Sum(static child => Count(child));
}
