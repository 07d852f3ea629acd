using AssetBuilder.Drawing;
using Data.Master;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>
/// An icon for every item and every icon id the settings name, each on a rounded tile: an item as a gem-like badge in
/// its rarity's colour with its first character; the premium currency as the interface's 小判 coin; a card reward of a
/// rarity as a card of that rarity; the other settings' icons as a star.
/// </summary>
internal sealed class ItemIconGenerator(ArtContext context) : IAssetGenerator
{
    private static readonly string[] rarityNames = ["N", "R", "SR", "SSR"];

    public IEnumerable<GeneratedAsset> Generate()
    {
        foreach (var item in context.World.Items)
        {
            yield return Icon(item.Id, picture => Badge(picture, item.Name, item.Rarity));
        }
        foreach (var icon in context.World.ExtraItemIcons.Where(icon => context.World.Items.All(i => i.Id != icon.Id)))
        {
            yield return Icon(icon.Id, picture => Extra(picture, icon.Key));
        }
    }

    private void Extra(Picture picture, string key)
    {
        if (key == SettingKeys.ItemIconStone)
        {
            ArtKit.Coin(picture, 64, 60, 40);
            return;
        }
        for (var rarity = 1; rarity <= rarityNames.Length; rarity++)
        {
            if (key == SettingKeys.ItemIconSkill(rarity))
            {
                Card(picture, rarity);
                return;
            }
        }
        Badge(picture, "★", 3);
    }

    private static GeneratedAsset Icon(int id, Action<Picture> draw)
    {
        var path = AssetPathGetting.GetItemIcon(id);
        var picture = new Picture(128, 128);
        ArtKit.Panel(picture, 6, 6, 116, 112, 22, Palette.Dusk, Palette.Night, Palette.Gold, 3);
        draw(picture);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private void Badge(Picture picture, string name, int rarity)
    {
        ArtKit.Badge(picture, 64, 60, 36, Palette.Rarity[Math.Clamp(rarity - 1, 0, Palette.Rarity.Length - 1)]);
        var mark = name.Length > 0 ? name[..(char.IsSurrogate(name[0]) && name.Length > 1 ? 2 : 1)] : "?";
        context.Lettering.DrawCentred(picture, mark, 64, 38, 40, 64, Palette.Ivory, Palette.Ink, 2);
    }

    /// <summary>A card standing upright in the rarity's colour, its rarity written large across its foot.</summary>
    private void Card(Picture picture, int rarity)
    {
        var hue = Palette.Rarity[rarity - 1];
        picture.FillRoundedRect(36, 16, 60, 90, 10, Paint.Solid(Palette.Shadow));
        picture.FillRoundedRect(34, 12, 60, 90, 10, Paint.Vertical(hue.Lighter(0.3f), hue.Darker(0.35f), 12, 102));
        picture.FillRoundedRect(41, 19, 46, 40, 7, Paint.Vertical(Palette.Dusk, Palette.Night, 19, 59));
        ArtKit.Badge(picture, 64, 39, 14, hue);
        picture.StrokeRoundedRect(34, 12, 60, 90, 10, 3, Palette.Ivory);
        var name = rarityNames[rarity - 1];
        context.Lettering.DrawCentred(picture, name, 64, 62, name.Length > 2 ? 28 : 34, 56, Palette.Ivory, Palette.Ink, 3);
    }
}
