namespace WebAPI;

/// <summary>Stores every deck of one fighter.</summary>
public sealed class RegisterDeck : Orvik.WebAPI.WebAPI<RegisterDeck.RequestParams, RegisterDeck.ResponseParams>
{
    public override string Path => "skill/register_deck.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int character_id { get; set; }

        /// <summary>One entry per deck, keyed by deck id in decimal.</summary>
        public OrderedDictionary<string, DeckListItem>? deck_list { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;

    /// <summary>A deck as sent: every slot holds a card id or 0, never nil.</summary>
    public sealed class DeckListItem
    {
        public string? deck_name { get; set; }
        public int? skill_id_1 { get; set; }
        public int? skill_id_2 { get; set; }
        public int? skill_id_3 { get; set; }
        public int? skill_id_4 { get; set; }
        public int? skill_id_5 { get; set; }
        public int? skill_id_6 { get; set; }
        public int? skill_id_7 { get; set; }
        public int? skill_id_8 { get; set; }
    }
}
