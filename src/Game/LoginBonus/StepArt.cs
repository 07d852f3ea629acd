using System.Numerics;
using CommonUI;
using Engine;
using Engine.UI;
using Orvik.AssetManagement;

namespace LoginBonus;

/// <summary>
/// The art and speech of a sheet step: title, background, speaking fighter and balloon line. A picture's image is shown
/// once its picture arrives; one the loader does not hold leaves the layout as it is.
/// </summary>
public static class StepArt
{
    public static readonly Vector2 BackgroundSize = new(1280f, 720f);

    /// <summary>Shows the title picture in place of the lettering the layout shows without one.</summary>
    public static void SetTitle(Image? title, GameObject? lettering, IAssetLoader? assets, string? imagePath)
    {
        if (title is not null && !string.IsNullOrEmpty(imagePath) && LoginBonusUtil.WholeSprite(assets, AssetPathGetting.GetLoginBonusTitle(imagePath)) is { } sprite)
        {
            title.Sprite = sprite;
            title.GameObject.SetActive(true);
            lettering?.SetActive(false);
        }
    }

    public static void SetCharacter(Image? character, IAssetLoader? assets, int? characterId)
    {
        if (character is not null && characterId is { } id && LoginBonusUtil.WholeSprite(assets, AssetPathGetting.GetLoginBonusCharacter(id)) is { } sprite)
        {
            character.Sprite = sprite;
            character.SetNativeSize();
            character.GameObject.SetActive(true);
        }
    }

    /// <summary>The background's picture when the loader holds it.</summary>
    public static Engine.Drawing.Texture? Background(IAssetLoader? assets, string? bgName) =>
        string.IsNullOrEmpty(bgName) ? null : LoginBonusUtil.GetTexture(assets, AssetPathGetting.GetLoginBonusBG(bgName));

    /// <summary>Shows the line ("[n]" a line break) in the balloon, and the balloon only for a line.</summary>
    public static void SetLines(Text? lines, GameObject? balloon, string? text)
    {
        var shown = Orvik.WebAPI.CommonLineFeed.ConvertText(text) ?? string.Empty;
        if (lines is not null)
        {
            lines.Content = shown;
        }
        balloon?.SetActive(shown.Length > 0);
    }
}
