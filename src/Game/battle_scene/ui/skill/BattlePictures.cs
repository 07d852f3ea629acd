using Battle.Interface;
using Engine.Drawing;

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
}
