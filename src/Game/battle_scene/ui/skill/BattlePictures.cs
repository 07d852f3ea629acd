using Battle.Interface;
using Engine.Drawing;

namespace Battle.UI;

/// <summary>Pictures of the battle's loader: a PNG loads as a sprite, whose texture a raw image shows.</summary>
public static class BattlePictures
{
    public static Texture? Texture(IBattleAssets assets, string path)
    {
        ArgumentNullException.ThrowIfNull(assets);
        return assets.Get<Texture>(path) ?? assets.Get<Sprite>(path)?.Texture;
    }
}
