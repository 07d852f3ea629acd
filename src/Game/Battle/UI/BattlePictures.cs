using Battle.Interface;
using Engine.Drawing;
using Engine.UI;

namespace Battle.UI;

/// <summary>Pictures of the battle's loader: a PNG loads as a sprite, whose texture a raw image shows.</summary>
public static class BattlePictures
{
    /// <summary>The texture at <paramref name="path"/>, or none for no path or one the loader does not hold.</summary>
    public static Texture? Texture(IBattleAssets assets, string? path)
    {
        ArgumentNullException.ThrowIfNull(assets);
        return path is null ? null : assets.Get<Texture>(path) ?? assets.Get<Sprite>(path)?.Texture;
    }

    /// <summary>
    /// Puts the picture at <paramref name="path"/> into <paramref name="image"/>; without one the image is not drawn,
    /// since an empty raw image would stand as a flat white box.
    /// </summary>
    public static void Show(RawImage? image, IBattleAssets assets, string? path)
    {
        if (image is not null)
        {
            image.Texture = Texture(assets, path);
            image.Enabled = image.Texture is not null;
        }
    }
}
