/*
 * Sends one character_id per call; the answer adds no fields to the common response, so it carries
 * no updated fighter data of its own.
 */
namespace WebAPI;

/// <summary>Clears a fighter's new flag. No screen sends it.</summary>
public sealed class AlterCharacterNewFlg : Orvik.WebAPI.WebAPI<AlterCharacterNewFlg.RequestParams, AlterCharacterNewFlg.ResponseParams>
{
    public override string Path => "character/alter_character_new_flg.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int character_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
