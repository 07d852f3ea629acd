namespace WebAPI;

/// <summary>Clears the new flag of the honorary title shown in the detail window.</summary>
public sealed class AlterTitleNewFlg : Orvik.WebAPI.WebAPI<AlterTitleNewFlg.RequestParams, AlterTitleNewFlg.ResponseParams>
{
    public override string Path => "achievement/alter_title_new_flg.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>The one title shown, as an int.</summary>
        public List<object>? title_id_list { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
