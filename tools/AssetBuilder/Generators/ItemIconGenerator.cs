using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>An icon for every item and every icon id the settings name: a gem-like badge in the rarity's colour on a rounded tile, the item's first character on it.</summary>
internal sealed class ItemIconGenerator(ArtContext context) : IAssetGenerator
{
    public IEnumerable<GeneratedAsset> Generate()
    {
        foreach (var item in context.World.Items)
        {
            yield return Icon(item.Id, item.Name, item.Rarity);
        }
        foreach (var id in context.World.ExtraItemIcons.Where(id => context.World.Items.All(i => i.Id != id)))
        {
            yield return Icon(id, "★", 3);
        }
    }

    private GeneratedAsset Icon(int id, string name, int rarity)
    {
        var path = AssetPathGetting.GetItemIcon(id);
        var colour = Palette.Rarity[Math.Clamp(rarity - 1, 0, Palette.Rarity.Length - 1)];
        var picture = new Picture(128, 128);
        ArtKit.Panel(picture, 6, 6, 116, 112, 22, Palette.Dusk, Palette.Night, Palette.Gold, 3);
        ArtKit.Badge(picture, 64, 60, 36, colour);
        var mark = name.Length > 0 ? name[..(char.IsSurrogate(name[0]) && name.Length > 1 ? 2 : 1)] : "?";
        context.Lettering.DrawCentred(picture, mark, 64, 38, 40, 64, Palette.Ivory, Palette.Ink, 2);
        return new GeneratedAsset(path, picture.ToPng(path));
    }
}
