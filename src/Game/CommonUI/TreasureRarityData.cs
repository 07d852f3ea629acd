using System.Numerics;
using Data.Master;
using Engine;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;

namespace CommonUI;

/// <summary>The wait key and the picture of a treasure box's rarity.</summary>
public static class TreasureRarityData
{
    /// <summary>The wait key of rarities 1 to 6; the empty text for any other.</summary>
    public static string GetTreasureRarityKey(int rarity) => SettingKeys.TreasureBoxWaitTime(rarity) ?? string.Empty;

    /// <summary>
    /// Puts the loaded box picture of <paramref name="rarity"/> on <paramref name="image"/>, whole, pivoted at its lower
    /// left and at its own size; without it loaded the image keeps its picture and size.
    /// </summary>
    public static void SetBoxRaritySprite(int rarity, Image? image, IAssetLoader? assets)
    {
        var path = AssetPathGetting.GetPVPBoxName(rarity);
        if (image is null || (assets?.Get<Texture>(path) ?? assets?.Get<Sprite>(path)?.Texture) is not { } texture)
        {
            return;
        }
        image.Sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero);
        image.SetNativeSize();
    }
}
