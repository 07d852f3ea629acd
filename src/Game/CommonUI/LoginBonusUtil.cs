using Engine;
using Engine.Drawing;
using Orvik.AssetManagement;

namespace CommonUI;

/// <summary>Sprites of the login bonus's pictures, each covering its whole texture, pivot at the centre.</summary>
public static class LoginBonusUtil
{
    /// <summary>The icon of item icon number <paramref name="id"/>; none when the loader does not hold it.</summary>
    public static Sprite? GetAssetsSprite(IAssetLoader? argAssets, int id) => WholeSprite(argAssets, AssetPathGetting.GetItemIcon(id));

    public static Sprite? WholeSprite(IAssetLoader? argAssets, string path) =>
        GetTexture(argAssets, path) is { } texture ? new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new(0.5f, 0.5f)) : null;

    /// <summary>The picture's texture, whether the loader holds it as a texture or as a sprite of it.</summary>
    public static Texture? GetTexture(IAssetLoader? argAssets, string path) => argAssets.GetTexture(path);
}
