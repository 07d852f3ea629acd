/*
 * Sends no fields of its own and answers with GetAchievementList's item records, so a change to
 * that record changes this answer too.
 */
namespace WebAPI;

/// <summary>Marks the achievements seen and answers with them.</summary>
public sealed class OpenAchievement : Orvik.WebAPI.WebAPI<OpenAchievement.RequestParams, OpenAchievement.ResponseParams>
{
    public override string Path => "achievement/open_achievement.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>
        /// A single record holding one title, not a collection, despite its name.
        /// </summary>
        public OpenAchievementList? open_achievement_list { get; set; }
        public OrderedDictionary<string, GetAchievementList.AchievementListItem>? achievement_list { get; set; }
        public int? reward_get_flg_total { get; set; }
    }

    public sealed class OpenAchievementList
    {
        public string? title { get; set; }
    }
}
