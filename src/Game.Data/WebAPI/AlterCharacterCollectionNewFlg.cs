namespace WebAPI;

/// <summary>Clears the collection badges of the fighters the player opened.</summary>
public sealed class AlterCharacterCollectionNewFlg : Orvik.WebAPI.WebAPI<AlterCharacterCollectionNewFlg.RequestParams, AlterCharacterCollectionNewFlg.ResponseParams>
{
    public override string Path => "character/alter_character_collection_new_flg.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>Ints; a list of any kind on the wire.</summary>
        public List<object>? character_id_list { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
