using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>
/// The battle header's bars and the announcements' pictures: the HP bar in green with its red trail, a boss's later
/// gauges in their own colours, each announcement's word in large outlined letters, the dark band behind a word and
/// the soft streaks of the rush background (white, so its animator tints it by side).
/// </summary>
internal sealed class BattleHeaderArtGenerator(ArtContext context) : IAssetGenerator
{
    private static readonly Rgba health = Rgba.Hex("#5fd35a");
    private static readonly Rgba trail = Rgba.Hex("#e5484d");

    /// <summary>The second, third and fourth gauge of a boss, by the round they belong to.</summary>
    private static readonly Rgba[] bossGauges = [Rgba.Hex("#e8b64c"), Rgba.Hex("#e8833a"), Rgba.Hex("#b35ad8")];

    /// <summary>By announcement, in the order of <see cref="BattleHeaderPictures.Words"/>: its text and colour.</summary>
    private static readonly (string Text, Rgba Colour)[] words =
    [
        ("バトル開始", Palette.Gold), ("ステップアップ", Rgba.Hex("#8fe3ff")), ("ラッシュ！", Rgba.Hex("#ff9a4a")),
        ("撃破！", Palette.Gold), ("バトル終了", Palette.Ivory), ("勝利", Palette.Gold), ("敗北", Rgba.Hex("#8d99ae")),
        ("WARNING", Rgba.Hex("#ff5a4a")),
    ];

    public IEnumerable<GeneratedAsset> Generate()
    {
        yield return Bar(BattleHeaderPictures.HPBar, health);
        yield return Bar(BattleHeaderPictures.HPTrail, trail);
        for (var number = 1; number <= BattleHeaderPictures.BossGauges; number++)
        {
            yield return Bar(BattleHeaderPictures.BossGauge(number), bossGauges[number - 1]);
        }
        yield return Band(BattleHeaderPictures.Band);
        yield return RushBack(BattleHeaderPictures.RushBack);
        yield return Talk(BattleHeaderPictures.TalkOn, muted: false);
        yield return Talk(BattleHeaderPictures.TalkOff, muted: true);
        for (var i = 0; i < BattleHeaderPictures.Words.Count; i++)
        {
            var path = BattleHeaderPictures.Word(BattleHeaderPictures.Words[i]);
            yield return Word(path, words[i].Text, words[i].Colour);
        }
    }

    /// <summary>A bar lit from above, so a fill drawn from it keeps its shading at any length.</summary>
    private static GeneratedAsset Bar(string path, Rgba hue)
    {
        var picture = new Picture(256, 16);
        picture.Fill(Paint.Vertical(hue.Lighter(0.35f), hue.Darker(0.25f), 0, 16));
        picture.FillRoundedRect(0, 1, 256, 4, 2, Paint.Solid(Palette.Ivory), 0.35f);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A dark band, densest along its middle.</summary>
    private static GeneratedAsset Band(string path)
    {
        var picture = new Picture(64, 200);
        picture.Fill(Paint.Solid(Palette.Ink.WithAlpha(0.35f)));
        picture.FillRoundedRect(0, 40, 64, 120, 0, Paint.Solid(Palette.Ink), 0.5f);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>Light streaks across the screen, brightest at the edges.</summary>
    private static GeneratedAsset RushBack(string path)
    {
        var picture = new Picture(320, 180);
        for (var streak = 0; streak < 12; streak++)
        {
            var y = 8 + (streak * 14) + (streak % 3 * 3);
            picture.FillCapsule(0, y, 320, y + ((streak % 2 * 6) - 3), 2 + (streak % 3), Paint.Solid(Palette.Ivory), 0.35f);
        }
        picture.FillEllipse(160, 90, 120, 60, Paint.Solid(Palette.Ivory), 0.2f);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A speech balloon with three dots; muted, it is greyed and struck through.</summary>
    private static GeneratedAsset Talk(string path, bool muted)
    {
        var picture = new Picture(96, 96);
        var body = muted ? Rgba.Hex("#8d99ae") : Palette.Ivory;
        picture.FillEllipse(48, 42, 40, 30, Paint.Solid(Palette.Ink), 0.8f);
        picture.FillEllipse(48, 42, 36, 26, Paint.Solid(body));
        picture.FillCapsule(30, 62, 20, 82, 5, Paint.Solid(body));
        for (var dot = 0; dot < 3; dot++)
        {
            picture.FillCircle(32 + (dot * 16), 42, 5, Paint.Solid(Palette.Ink));
        }
        if (muted)
        {
            picture.FillCapsule(16, 78, 80, 10, 5, Paint.Solid(Rgba.Hex("#e5484d")));
        }
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private GeneratedAsset Word(string path, string text, Rgba colour)
    {
        var picture = new Picture(720, 180);
        context.Lettering.DrawCentred(picture, text, 360, 30, 112, 700, colour, Palette.Ink, 6);
        return new GeneratedAsset(path, picture.ToPng(path));
    }
}
