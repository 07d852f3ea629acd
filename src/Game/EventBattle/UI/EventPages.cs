using Engine;
using Engine.Drawing;
using Engine.UI;
using EventBattle.Data;

namespace EventBattle.UI;

/// <summary>What the event banners and the detail share: the page title and the banner art over the whole picture.</summary>
public static class EventPages
{
    public const string DetailTitle = "詳細";

    /// <summary>Shows the event's downloaded banner; without one the layout's picture stays.</summary>
    public static void ShowBanner(Image? image, LimitedEvent? limited)
    {
        if (image is not null && limited?.bannerTexture is { } texture)
        {
            image.Sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new(0.5f, 0.5f));
            image.Color = Color.White;
        }
    }

    /// <summary>Opens the event's own page below the event pages, without the white backing; an event without one opens nothing.</summary>
    public static void OpenDetailPage(IEventScreen scene, LimitedEvent? limited)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (limited?.detail_path is { } page)
        {
            scene.WebView?.OpenWebViewer(DetailTitle, page, CommonUI.WebView.DirectoryType.Event, false);
        }
    }

    /// <summary>Makes the buttons usable or not; a banner's buttons wait for its fetch.</summary>
    public static void SetInteractable(bool usable, params Button?[] buttons)
    {
        foreach (var button in buttons)
        {
            if (button is not null)
            {
                button.Interactable = usable;
            }
        }
    }
}
