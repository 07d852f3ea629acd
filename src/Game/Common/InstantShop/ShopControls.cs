using Common;
using Engine.UI;

namespace Common.InstantShop;

/// <summary>
/// The shop windows' small chores: a button that keeps one handler however often it is set up, a text that may be
/// missing from a layout, and the grey of an offer that cannot be bought.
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
