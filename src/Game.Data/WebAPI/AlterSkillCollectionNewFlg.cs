namespace WebAPI;

/// <summary>Clears the collection badges of the cards the player opened.</summary>
public sealed class AlterSkillCollectionNewFlg : Orvik.WebAPI.WebAPI<AlterSkillCollectionNewFlg.RequestParams, AlterSkillCollectionNewFlg.ResponseParams>
{
    public override string Path => "skill/alter_skill_collection_new_flg.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>Ints; a list of any kind on the wire.</summary>
        public List<object>? skill_id_list { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
