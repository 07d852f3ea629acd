using Engine.Drawing;
using Engine.UI;

namespace Common.InstantShop;

/// <summary>
/// The shop windows' small chores: a button that keeps one handler however often it is set up, a text that may be
/// missing from a layout, an offer's appeal mark and the grey of an offer that cannot be bought.
/// </summary>
internal static class ShopControls
{
    public static void Bind(Button? button, Action action)
    {
        if (button is not null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => action());
        }
    }

    public static void SetText(Text? text, string? content)
    {
        if (text is not null)
        {
            text.Content = content ?? string.Empty;
        }
    }

    /// <summary>
    /// Fills an offer's appeal mark: its picture, or its words where the picture is missing. The picture carries the
    /// words itself, so the two are never shown together.
    /// </summary>
    public static void ShowAppeal(RawImage? picture, Text? label, Texture? texture, string words)
    {
        if (picture is not null)
        {
            picture.Texture = texture;
            picture.Enabled = texture is not null;
        }
        SetText(label, texture is null ? words : string.Empty);
    }

    /// <summary>Greys an offer's card and price.</summary>
    public static void Grey(Graphic? buttonImage, Text? price)
    {
        if (buttonImage is not null)
        {
            buttonImage.Color = GameTheme.Unavailable;
        }
        if (price is not null)
        {
            ThemedText.Tint(price, GameTheme.Unavailable);
        }
    }
}
