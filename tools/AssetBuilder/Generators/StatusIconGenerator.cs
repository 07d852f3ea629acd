using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>The status-effect icons: a disc, warm for a raise and cool for a lowering or a harm, with the effect's sign on it.</summary>
internal sealed class StatusIconGenerator(ArtContext context) : IAssetGenerator
{
    private const int Size = 48;

    /// <summary>By icon kind: the sign and whether it helps its bearer.</summary>
    private static readonly (string Sign, bool Helps)[] icons =
    [
        ("攻↑", true), ("攻↓", false), ("防↑", true), ("防↓", false), ("速↑", true), ("速↓", false), ("気↑", true), ("毒", false),
        ("溜", true), ("消", false), ("減", true), ("底", true), ("印↑", true), ("印↓", false), ("癒", true), ("C↑", true),
        ("C↓", false), ("開", true), ("払", false), ("逆", true), ("無", true), ("連", true), ("守", true), ("破", true),
        ("心↑", true), ("心↓", false),
    ];

    public IEnumerable<GeneratedAsset> Generate()
    {
        for (var type = 0; type < StatusIconPictures.Count; type++)
        {
            var (sign, helps) = icons[type];
            var hue = helps ? Palette.Raise : Palette.Lower;
            var path = StatusIconPictures.Of(type);
            var picture = new Picture(Size, Size);
            picture.FillCircle(Size / 2f, Size / 2f, (Size / 2f) - 1, Paint.Vertical(hue.Lighter(0.3f), hue.Darker(0.3f), 1, Size - 1));
            picture.StrokeRoundedRect(2, 2, Size - 4, Size - 4, (Size / 2f) - 2, 2, Palette.Ivory);
            context.Lettering.DrawCentred(picture, sign, Size / 2f, 9, sign.Length > 1 ? 20 : 26, Size - 8, Palette.Ivory, Palette.Ink, 1);
            yield return new GeneratedAsset(path, picture.ToPng(path));
        }
    }
}
