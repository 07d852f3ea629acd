namespace WebAPI;

/// <summary>Closes a PVP battle that was cut off before the device saved its outcome; the server counts it as lost.</summary>
public sealed class ForceQuitPvpBattle : Orvik.WebAPI.WebAPI<ForceQuitPvpBattle.RequestParams, ForceQuitPvpBattle.ResponseParams>
{
    public override string Path => "pvp/force_quit_pvp_battle.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>The player's own card; only its fighter's costume is shown.</summary>
        public PvpRivalInfo? player_info { get; set; }
        public PvpRivalInfo? rival_info { get; set; }
        public PvpRankingInfo? ranking_info { get; set; }
        public OrderedDictionary<string, TreasureBoxSlotItem>? treasure_box_slot { get; set; }
    }
}
