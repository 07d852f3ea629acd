using Engine;
using Engine.Content;
using Engine.Drawing;
using Orvik.AssetManagement;

namespace Common;

/// <summary>
/// The pictures a screen's file names by path, found in that screen's loader while the file is built: the screen's
/// preload queues and loads them, then hands its loader over with <see cref="Use"/>, and the scene's registration
/// builds through <see cref="Around"/>. Without a loader in use (a layout built on its own) they stay the engine's
/// placeholders.
/// </summary>
public static class LayoutPictures
{
    /// <summary>Makes the loader the one the next builds of <paramref name="sceneName"/>'s file find their pictures in.</summary>
    public static void Use(string sceneName, IAssetLoader loader) => State.Loaders[sceneName] = loader;

    /// <summary>Stops finding the scene's pictures in the loader, when it is the one in use.</summary>
    public static void Forget(string sceneName, IAssetLoader? loader)
    {
        if (State.Loaders.TryGetValue(sceneName, out var used) && ReferenceEquals(used, loader))
        {
            State.Loaders.Remove(sceneName);
        }
    }

    /// <summary>The wrapper a scene registration builds its file in, with the pictures found in the loader in use.</summary>
    public static Action<Action> Around(string sceneName) => build => Build(sceneName, build);

    private static void Build(string sceneName, Action build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (!State.Loaders.TryGetValue(sceneName, out var loader))
        {
            build();
            return;
        }
        var before = AssetLookup.Resolver;
        AssetLookup.Resolver = (path, type) => Find(loader, path, type) ?? before(path, type);
        try
        {
            build();
        }
        finally
        {
            AssetLookup.Resolver = before;
        }
    }

    internal static LayoutPicturesState State => World.Current.Registry.Get<LayoutPicturesState>();

    /// <summary>The loader's picture at the path as the field's type asks for it (a texture or a sprite over one); none when it does not hold it.</summary>
    internal static object? Find(IAssetLoader loader, string path, Type type) => loader.GetTexture(path) switch
    {
        { } texture when type == typeof(Texture) => texture,
        { } texture when type == typeof(Sprite) => new Sprite(texture) { Name = path },
        _ => null,
    };
}
