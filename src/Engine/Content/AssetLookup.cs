using System.Collections.Concurrent;
using Engine.Drawing;

namespace Engine.Content;

/// <summary>
/// Finds the assets that prefab and scene files name by path (sprites and textures). The asset manager installs its
/// own <see cref="Resolver"/> in the running world; until then, and when no world runs, every path gets a white
/// placeholder of its own, named by the path; an image that draws one reports its path to <see cref="MissingAssets"/>.
/// </summary>
public static class AssetLookup
{
    private static readonly ConcurrentDictionary<(string Path, Type Type), object> placeholders = new();

    /// <summary>The running world's lookup: the asset at a path for a field of the given type, or null (a load error).</summary>
    public static Func<string, Type, object?> Resolver
    {
        get => World.IsRunning ? State.Resolver : Placeholder;
        set => State.Resolver = value ?? throw new ArgumentNullException(nameof(value));
    }

    private static AssetLookupState State => World.Current.Registry.GetOrAdd(() => new AssetLookupState(Placeholder));

    public static object? Find(string path, Type type) => Resolver(path, type);

    private static object? Placeholder(string path, Type type)
    {
        if (type != typeof(Texture) && type != typeof(Sprite))
        {
            return null;
        }
        return placeholders.GetOrAdd((path, type), static key =>
        {
            var texture = new Texture(4, 4, Texture.Solid(4, 4, Color.White).Pixels) { Name = key.Path, IsPlaceholder = true };
            return key.Type == typeof(Texture) ? texture : new Sprite(texture) { Name = key.Path };
        });
    }
}
