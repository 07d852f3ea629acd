using CommonUI;
using Engine;
using Engine.Drawing;
using Orvik.WebAPI;
using WebAPI;

namespace EventBattle.Data;

/// <summary>One limited-time event of the event list, with the banner picture the screen downloads for it.</summary>
public sealed class LimitedEvent
{
    private LimitedEvent()
    {
    }

    public int id { get; private set; }

    /// <summary>Appended to the banner address; a path that would leave the banner folder is never fetched.</summary>
    public string? banner_path { get; private set; }

    /// <summary>The event's page below the event pages; a path that would leave that folder is never opened.</summary>
    public string? detail_path { get; private set; }

    public int view_priority { get; private set; }

    public string? open_date { get; private set; }

    public string? close_date { get; private set; }

    public string? view_close_date { get; private set; }

    public int type { get; private set; }

    public int point_item_id { get; private set; }

    public string description { get; private set; } = string.Empty;

    public Texture? bannerTexture { get; private set; }

    /// <summary>
    /// The event of one entry of the event list. A banner or page path that could leave its folder ("..", "//", a
    /// scheme or a backslash) is dropped with a warning, so the event shows no banner or page rather than another's.
    /// </summary>
    public static LimitedEvent Create(EventGet.EventListItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return new LimitedEvent
        {
            id = item.id,
            banner_path = InFolder(item.id, "banner_path", item.banner_path),
            detail_path = InFolder(item.id, "detail_path", item.detail_path),
            view_priority = item.view_priority,
            open_date = item.open_date,
            close_date = item.close_date,
            view_close_date = item.view_close_date,
            type = item.type,
            point_item_id = item.point_item_id,
            description = CommonLineFeed.ConvertText(item.description) ?? string.Empty,
        };
    }

    private static string? InFolder(int eventId, string field, string? path)
    {
        if (path is null || WebResourcesOrigin.IsPlainPath(path))
        {
            return path;
        }
        Log.Warning($"[LimitedEvent] the {field} of event {eventId} leaves its folder and is not used");
        return null;
    }

    public void SetBannerTexture(Texture? texture) => bannerTexture = texture;
}
