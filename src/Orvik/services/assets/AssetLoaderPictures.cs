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
}
