using System.Globalization;
using System.Numerics;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using WebAPI;

namespace PVPTop;

/// <summary>One place of the league ranking: the shared ranking entry with the player's league points, placed by the ranking's layout.</summary>
public sealed class RankingIcon : Component
{
    [FileField] private RankingEntry entry = null!;
    [FileField] private Text leaguePoint = null!;

    public RankingEntry? Entry => entry;

    public string LeaguePoint => leaguePoint.Content;

    private RectTransform Rect => GameObject.RectTransform ?? throw new InvalidOperationException("A ranking entry is a rect.");

    /// <summary>The player of a ranking answer as the shared entry and the profile pop-up read them.</summary>
    public static PvpRivalInfo Player(GetPvpRankingList.RankingListItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return new()
        {
            player_id = item.player_id,
            name = item.name,
            rank = item.rank,
            title_info = item.title_info,
            pvp_record = item.pvp_record,
            character_data = item.character_data,
            deck_data = item.deck_data,
            friend_state = item.friend_state,
        };
    }

    public void Initialize(IAssetLoader? assets, int rank, GetPvpRankingList.RankingListItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        entry.Initialize(assets, rank, Player(item));
        leaguePoint.Content = string.Create(CultureInfo.InvariantCulture, $"{item.league_point}pt");
    }

    public float GetHeightSize() => Rect.Rect.Height;

    public float GetPositionY() => Rect.AnchoredPosition.Y;

    /// <summary>Puts the entry where the layout has it: anchored at the content's top-left or bottom-left corner, its top edge at the slot's y.</summary>
    public void Place(RankingSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var rect = Rect;
        var corner = slot.TopAnchored ? new Vector2(0f, 1f) : Vector2.Zero;
        rect.AnchorMin = corner;
        rect.AnchorMax = corner;
        rect.Pivot = new(0f, 1f);
        rect.AnchoredPosition = new(rect.AnchoredPosition.X, slot.Y);
    }
}
