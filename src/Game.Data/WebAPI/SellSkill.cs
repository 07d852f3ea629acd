namespace WebAPI;

/// <summary>Sells spare copies of a card. No screen sends it.</summary>
public sealed class SellSkill : Orvik.WebAPI.WebAPI<SellSkill.RequestParams, SellSkill.ResponseParams>
{
    public override string Path => "skill/sell_skill.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int skill_id { get; set; }
        public int using_stock { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>Spare copies left.</summary>
        public int result_stock { get; set; }

        /// <summary>The player's skill points after the sale.</summary>
        public int skill_point { get; set; }
    }
}
