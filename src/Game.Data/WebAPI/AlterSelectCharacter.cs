/*
 * Carries one fighter id to a character endpoint; the answer declares no fields of its own, so it
 * holds only what the common response gives.
 */
namespace WebAPI;

/// <summary>Selects the fighter the player plays.</summary>
public sealed class AlterSelectCharacter : Orvik.WebAPI.WebAPI<AlterSelectCharacter.RequestParams, AlterSelectCharacter.ResponseParams>
{
    public override string Path => "character/alter_select_character.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int character_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
