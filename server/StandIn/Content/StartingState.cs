/*
 * Carries the values that SampleContent loads once through SampleData, where YAML keys must equal
 * the property names and an unknown key throws. A key left out raises no error: its number stays
 * 0, its text or list empty.
 */
namespace StandIn.Content;

/// <summary>What a new player starts with ("data/player_start.yaml").</summary>
public sealed class StartingState
{
    public string name { get; set; } = string.Empty;
    public int level { get; set; }
    public int exp { get; set; }
    public int free_stones { get; set; }
    public int charges_stones { get; set; }
    public int skill_point { get; set; }
    public int chara_point { get; set; }
    public string title_name { get; set; } = string.Empty;
    public int title_rarity { get; set; }
    public int select_chara_id { get; set; }
    public List<StartingCharacter> characters { get; set; } = [];
    public List<StartingSkill> skills { get; set; } = [];
    public List<StartingDeck> decks { get; set; } = [];
    public List<StartingItem> items { get; set; } = [];

    /// <summary>
    /// The key rule reaches into nested entries too: one unknown key here fails the whole load with
    /// InvalidDataException.
    /// </summary>
    public sealed class StartingCharacter
    {
        public int character_id { get; set; }
        public int level { get; set; }
        public int costume_id { get; set; }
        public int deck_id { get; set; }
    }

    public sealed class StartingSkill
    {
        public int skill_id { get; set; }
        public int character_id { get; set; }
        public int level { get; set; }
        public int stock { get; set; }
    }

    /// <summary>
    /// Position in the card list decides the slot, so three ids fill slots 1 to 3.
    /// </summary>
    public sealed class StartingDeck
    {
        public int character_id { get; set; }
        public int deck_id { get; set; }
        public string deck_name { get; set; } = string.Empty;

        /// <summary>Card ids of slots 1 to 8; missing slots are empty.</summary>
        public List<int> skills { get; set; } = [];
    }

    /// <summary>
    /// An entry that omits num loads with a count of 0, not 1.
    /// </summary>
    public sealed class StartingItem
    {
        public int item_id { get; set; }
        public int num { get; set; }
    }
}
