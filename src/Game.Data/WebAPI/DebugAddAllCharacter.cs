/*
 * Pairs a debug path with a request and an answer that add nothing to the common fields, so no
 * fighter is named.
 */
namespace WebAPI;

/// <summary>Gives the player every fighter. Development only.</summary>
public sealed class DebugAddAllCharacter : Orvik.WebAPI.WebAPI<DebugAddAllCharacter.RequestParams, DebugAddAllCharacter.ResponseParams>
{
    public override string Path => "debug/debug_add_all_character.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
