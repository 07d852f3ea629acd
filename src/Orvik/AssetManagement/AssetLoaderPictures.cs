using Engine.Drawing;

namespace Orvik.AssetManagement;

/// <summary>Pictures taken from a loader, which holds an image as a texture or as a sprite over one.</summary>
public static class AssetLoaderPictures
{
    /// <summary>The picture's texture; none when the loader is missing or does not hold it.</summary>
    public static Texture? GetTexture(this IAssetLoader? loader, string path) => loader?.Get(path) switch
    {
        Texture texture => texture,
        Sprite sprite => sprite.Texture,
        _ => null,
    };

    /// <summary>
    /// The asset at <paramref name="path"/> as <paramref name="type"/> asks for it: the texture under a sprite, a
    /// sprite over a texture, else the asset itself when it is of that type; none otherwise.
    /// </summary>
    public static object? GetAs(this IAssetLoader loader, string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(loader);
        ArgumentNullException.ThrowIfNull(type);
        return loader.Get(path) switch
        {
            Sprite sprite when type == typeof(Texture) => sprite.Texture,
            Texture texture when type == typeof(Sprite) => new Sprite(texture),
            var found when found is not null && type.IsInstanceOfType(found) => found,
            _ => null,
        };
    }
}
