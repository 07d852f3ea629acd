namespace WebAPI;

/// <summary>Clears the new badges of the cards opened on the skill screen.</summary>
public sealed class AlterSkillNewFlg : Orvik.WebAPI.WebAPI<AlterSkillNewFlg.RequestParams, AlterSkillNewFlg.ResponseParams>
{
    public override string Path => "skill/alter_skill_new_flg.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>Ints; a list of any kind on the wire.</summary>
        public List<object>? skill_id_list { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
