using Engine.Drawing;
using Orvik.AssetManagement;

namespace Common;

/// <summary>
/// The result screen's downloaded pictures: the title banners of each strength class, the story-kind and boss marks,
/// the quick-battle digits, the drop row's covers and effect, the reward popups' titles and the mission stars. The layout names them by
/// path; the context loads them all, and the components take the loaded picture in place of the layout's wherever the
/// loader holds it.
/// </summary>
public static class ResultArt
{
    /// <summary>The strength classes, each with a win and a defeat banner.</summary>
    public const int StrengthClasses = 4;

    public const int StoryTypes = 2;

    public const int Digits = 10;

    /// <summary>The reward popups' titles: first clear, boss clear, event reward.</summary>
    public const int PopupTitles = 3;

    public static IReadOnlyList<string> Paths { get; } =
    [
        .. Enumerable.Range(0, StrengthClasses).Select(c => AssetPathGetting.GetResultTitle(true, c)),
        .. Enumerable.Range(0, StrengthClasses).Select(c => AssetPathGetting.GetResultTitle(false, c)),
        .. Enumerable.Range(1, StoryTypes).Select(AssetPathGetting.GetResultStoryType),
        AssetPathGetting.GetResultBossMark(),
        .. Enumerable.Range(1, Digits).Select(AssetPathGetting.GetResultNumber),
        AssetPathGetting.GetResultItemCover(true),
        AssetPathGetting.GetResultItemCover(false),
        AssetPathGetting.GetResultDropEffect(),
        .. Enumerable.Range(0, PopupTitles).Select(AssetPathGetting.GetResultPopupTitle),
        AssetPathGetting.GetResultMissionStar(false),
        AssetPathGetting.GetResultMissionStar(true),
    ];

    /// <summary>The loaded picture of the layout's <paramref name="sprite"/> (named by its path), or the layout's own.</summary>
    public static Sprite? Take(IAssetLoader? assets, Sprite? sprite) =>
        sprite is null ? null : assets?.Get<Sprite>(sprite.Name) ?? sprite;

    /// <summary>The loaded picture of the layout's <paramref name="texture"/> (named by its path), or the layout's own.</summary>
    public static Texture? Take(IAssetLoader? assets, Texture? texture) =>
        texture is null ? null : Texture(assets, texture.Name) ?? texture;

    /// <summary>A loaded picture by path, whether it came as a texture or a sprite; none when not loaded.</summary>
    public static Texture? Texture(IAssetLoader? assets, string path) =>
        assets?.Get<Texture>(path) ?? assets?.Get<Sprite>(path)?.Texture;
}
