/*
 * Names a fighter and a deck in the same request, so both ids must be set; the answer adds nothing
 * to the common response.
 */
namespace WebAPI;

/// <summary>Selects a fighter's deck.</summary>
public sealed class AlterSelectDeck : Orvik.WebAPI.WebAPI<AlterSelectDeck.RequestParams, AlterSelectDeck.ResponseParams>
{
    public override string Path => "skill/alter_select_deck.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int character_id { get; set; }
        public int deck_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
