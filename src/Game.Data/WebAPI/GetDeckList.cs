namespace WebAPI;

/// <summary>The decks of every fighter, keyed by fighter id and then deck id, both in decimal.</summary>
public sealed class GetDeckList : Orvik.WebAPI.WebAPI<GetDeckList.RequestParams, GetDeckList.ResponseParams>
{
    public override string Path => "skill/get_deck_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, OrderedDictionary<string, DeckListItem>>? deck_list { get; set; }
    }

    /// <summary>One deck; the home-page information call carries the same record.</summary>
    public sealed class DeckListItem
    {
        public string? deck_name { get; set; }
        public Skill? skill_1 { get; set; }
        public Skill? skill_2 { get; set; }
        public Skill? skill_3 { get; set; }
        public Skill? skill_4 { get; set; }
        public Skill? skill_5 { get; set; }
        public Skill? skill_6 { get; set; }
        public Skill? skill_7 { get; set; }
        public Skill? skill_8 { get; set; }
    }

    /// <summary>The card of a slot; a nil slot, a nil <see cref="id"/> or an id of 0 is an empty slot.</summary>
    public sealed class Skill
    {
        public int? id { get; set; }
        public int? level { get; set; }
    }
}
