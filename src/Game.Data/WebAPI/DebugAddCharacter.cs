namespace WebAPI;

/// <summary>Gives the player one fighter. Development only; the answer echoes the request's fields.</summary>
public sealed class DebugAddCharacter : Orvik.WebAPI.WebAPI<DebugAddCharacter.RequestParams, DebugAddCharacter.ResponseParams>
{
    public override string Path => "debug/debug_add_character.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int character_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public int character_id { get; set; }
    }
}
