/*
 * Sends only the common request fields and gets back a map of entries, each holding one count.
 */
namespace WebAPI;

/// <summary>Counts the player's new cards. No screen sends it.</summary>
public sealed class AddupSkillNewNum : Orvik.WebAPI.WebAPI<AddupSkillNewNum.RequestParams, AddupSkillNewNum.ResponseParams>
{
    public override string Path => "character/addup_skill_new_num.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>
        /// Null until an answer fills it, so check before reading; each value wraps its number in
        /// new_flg_num.
        /// </summary>
        public OrderedDictionary<string, SkillNewFlgListItem>? skill_new_flg_list { get; set; }
    }

    public sealed class SkillNewFlgListItem
    {
        public int new_flg_num { get; set; }
    }
}
