namespace WebAPI;

/// <summary>Collects the skill points earned by lending the player's fighter to other players.</summary>
public sealed class ReceiveRentSkillPoint : Orvik.WebAPI.WebAPI<ReceiveRentSkillPoint.RequestParams, ReceiveRentSkillPoint.ResponseParams>
{
    public override string Path => "player/receive_rent_skill_point.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>Loans since the last collection.</summary>
        public int rent_num { get; set; }

        public int rent_skill_point { get; set; }

        /// <summary>The player's skill points after crediting them.</summary>
        public int after_skill_point { get; set; }
    }
}
