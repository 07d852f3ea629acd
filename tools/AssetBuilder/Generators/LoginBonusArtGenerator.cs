using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>
/// The login bonus's art: a standing figure of each playable fighter to speak beside the sheet, and the daily sheet's
/// title and background, named as the stand-in's sample bonus names them.
/// </summary>
internal sealed class LoginBonusArtGenerator(ArtContext context) : IAssetGenerator
{
    /// <summary>The sample daily sheet's title and background name ("data/login_bonus.yaml").</summary>
    public const string DailyArtName = "daily_01";

    public IEnumerable<GeneratedAsset> Generate()
    {
        foreach (var fighter in context.World.Fighters.Where(f => f.Playable))
        {
            var picture = new Picture(400, 620);
            picture.FillEllipse(200, 600, 150, 16, Paint.Solid(Palette.Shadow), 1f);
            ArtKit.Figure(picture, 200, 40, 62, Palette.Hue(fighter.Id));
            yield return Png(AssetPathGetting.GetLoginBonusCharacter(fighter.Id), picture);
        }
        var title = new Picture(820, 110);
        context.Lettering.DrawCentred(title, "デイリーボーナス", 410, 14, 72, 800, Palette.Gold, Palette.Ink, 4);
        yield return Png(AssetPathGetting.GetLoginBonusTitle(DailyArtName), title);
        var background = new Picture(640, 360);
        ArtKit.Backdrop(background, Palette.Dusk, 0.62f, 0.4f);
        yield return Png(AssetPathGetting.GetLoginBonusBG(DailyArtName), background);
    }

    private static GeneratedAsset Png(string path, Picture picture) => new(path, picture.ToPng(path));
}
