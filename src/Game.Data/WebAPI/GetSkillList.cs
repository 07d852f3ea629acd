namespace WebAPI;

/// <summary>The skill cards the player owns, keyed by card id in decimal.</summary>
public sealed class GetSkillList : Orvik.WebAPI.WebAPI<GetSkillList.RequestParams, GetSkillList.ResponseParams>
{
    public override string Path => "skill/get_skill_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, GetMypageInfo.SkillListItem>? skill_list { get; set; }
    }
}
