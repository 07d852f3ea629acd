using Engine.Drawing;
using Orvik.AssetManagement;

namespace Result.Common;

/// <summary>
/// The header's downloaded pictures: the title banners of each strength class, the story-kind and boss marks and the
/// quick-battle digits. The layout names them by path; the context loads them all, and the header's components take
/// the loaded picture in place of the layout's wherever the loader holds it.
/// </summary>
public static class ResultHeaderArt
{
    /// <summary>The strength classes, each with a win and a defeat banner.</summary>
    public const int StrengthClasses = 4;

    public const int StoryTypes = 2;

    public const int Digits = 10;

    public static IReadOnlyList<string> Paths { get; } =
    [
        .. Enumerable.Range(0, StrengthClasses).Select(c => AssetPathGetting.GetResultTitle(true, c)),
        .. Enumerable.Range(0, StrengthClasses).Select(c => AssetPathGetting.GetResultTitle(false, c)),
        .. Enumerable.Range(1, StoryTypes).Select(AssetPathGetting.GetResultStoryType),
        AssetPathGetting.GetResultBossMark(),
        .. Enumerable.Range(1, Digits).Select(AssetPathGetting.GetResultNumber),
    ];

    /// <summary>The loaded picture of the layout's <paramref name="sprite"/> (named by its path), or the layout's own.</summary>
    public static Sprite? Take(IAssetLoader? assets, Sprite? sprite) =>
        sprite is null ? null : assets?.Get<Sprite>(sprite.Name) ?? sprite;
}
