/*
 * Sends a new name for the deck picked out by fighter id and deck id together, and takes a deck
 * name back.
 */
namespace WebAPI;

/// <summary>Renames one deck.</summary>
public sealed class RegisterDeckName : Orvik.WebAPI.WebAPI<RegisterDeckName.RequestParams, RegisterDeckName.ResponseParams>
{
    public override string Path => "skill/register_deck_name.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int character_id { get; set; }
        public int deck_id { get; set; }

        /// <summary>At most 10 UTF-16 units, no surrogates.</summary>
        public string? deck_name { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>
        /// Nullable apart from the request's name, so a reader must allow for its absence.
        /// </summary>
        public string? deck_name { get; set; }
    }
}
