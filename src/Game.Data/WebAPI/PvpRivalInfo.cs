namespace WebAPI;

/// <summary>The rival or the player as the PVP finish and forced-quit calls describe them.</summary>
public sealed class PvpRivalInfo
{
    public int player_id { get; set; }
    public string? name { get; set; }
    public int rank { get; set; }
    public GetFriendList.TitleInfo? title_info { get; set; }
    public ShortPvpRecord? pvp_record { get; set; }
    public GetFriendList.CharacterData? character_data { get; set; }
    public GetFriendList.DeckData? deck_data { get; set; }

    /// <summary>The follow relation; the player's own record carries 0.</summary>
    public int friend_state { get; set; }
}
