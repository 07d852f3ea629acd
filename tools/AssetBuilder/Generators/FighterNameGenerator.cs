using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>The name plates of every fighter (menus, battle header, select list, status screen, versus screen, the last under both its number and its resource name) and of the versus screen's stock enemy names.</summary>
internal sealed class FighterNameGenerator(ArtContext context) : IAssetGenerator
{
    /// <summary>Enemy names the versus screen asks for besides fighter numbers.</summary>
    private static readonly (string Key, string Name)[] stockEnemies = [("Mob_001", "チンピラ"), ("敵の名前", "敵の名前")];

    public IEnumerable<GeneratedAsset> Generate()
    {
        foreach (var fighter in context.World.Fighters)
        {
            var hue = Palette.Hue(fighter.Id);
            yield return Plate(AssetPathGetting.GetCharacterName(fighter.Id), 320, 64, fighter.Name, hue);
            yield return Plate(AssetPathGetting.GetBattleCharacterName(fighter.Id), 256, 48, fighter.Name, hue);
            yield return Plate(AssetPathGetting.GetCharacterSelectIconName(fighter.Id), 200, 48, fighter.Name, hue);
            yield return Plate(AssetPathGetting.GetCharacterBgName(fighter.Id), 360, 80, fighter.Name, hue);
            yield return Versus(AssetPathGetting.GetVSCharacterName(fighter.Id), fighter.Name, hue);
            // Stages name their enemy's plate by the fighter's resource name as well as by its number.
            if (fighter.Skeleton.Length > 0)
            {
                yield return Versus(AssetPathGetting.GetVSCharacterName(fighter.Skeleton), fighter.Name, hue);
            }
        }
        foreach (var (key, name) in stockEnemies)
        {
            yield return Versus(AssetPathGetting.GetVSCharacterName(key), name, Palette.Hue(key));
        }
    }

    private GeneratedAsset Plate(string path, int width, int height, string name, Rgba hue)
    {
        var picture = new Picture(width, height);
        ArtKit.Panel(picture, 2, 2, width - 4, height - 6, height * 0.4f, Rgba.Lerp(Palette.Dusk, hue, 0.5f), Palette.Night, Palette.Gold, 2);
        context.Lettering.DrawCentred(picture, name, width / 2f, height * 0.14f, (int)(height * 0.58f), width - (height * 0.8f), Palette.Ivory, Palette.Ink, 1);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private GeneratedAsset Versus(string path, string name, Rgba hue)
    {
        var picture = new Picture(400, 90);
        picture.FillRoundedRect(10, 14, 380, 62, 31, Paint.Diagonal(hue.WithAlpha(0.85f), Palette.Night.WithAlpha(0.2f), 10, 14, 390, 76));
        context.Lettering.DrawCentred(picture, name, 200, 16, 50, 360, Palette.Ivory, Palette.Ink, 3);
        return new GeneratedAsset(path, picture.ToPng(path));
    }
}
