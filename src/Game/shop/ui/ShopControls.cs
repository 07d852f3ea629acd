using Engine.UI;

namespace Shop.UI;

/// <summary>The shop windows' two small chores: a button that keeps one handler however often it is set up, and a text that may be missing from a layout.</summary>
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
}
