using System.Globalization;
using StandIn.Api;
using StandIn.Data;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The collection, derived from the master tables, the player's holdings and the entries the player has seen. Cards
/// are numbered in master order: an owned card is obtained (1, new until seen); an unowned card of a fighter the
/// player owns is shown greyed as within reach (2), an unowned top-rarity card of a fighter not owned is withheld
/// (3), any other is not obtained (0). Fighters are numbered by their roster number: owned ones are obtained (1, new
/// until seen), the others show their profile only (2), and the roster's places still to be filled follow,
/// unrevealed (fighter 0). Profiles come from the fighter's master row, "[n]" marking the line breaks. Comics are not
/// part of the sample content; their map is sent empty, as are the totals of what is new.
/// </summary>
public sealed class GetCollectionListHandler(PlayerDatabase database, PlayerStateStore state, CollectionSeen seen, MasterRows master)
    : ApiHandler<GetCollectionList, GetCollectionList.RequestParams, GetCollectionList.ResponseParams>
{
    public const int Obtained = 1;
    public const int NotObtained = 0;
    public const int WithinReach = 2;
    public const int Withheld = 3;

    /// <summary>The roster's places still to be filled, shown as unrevealed fighters after the known ones.</summary>
    public const int UnrevealedPlaces = 10;

    private const int TopRarity = 4;

    protected override GetCollectionList.ResponseParams Handle(GetCollectionList.RequestParams request, ApiCall call)
    {
        var (cards, fighters, seenCards, seenFighters) = database.InTransaction(connection => (
            state.Skills(connection, call.Player),
            state.Characters(connection, call.Player),
            seen.Seen(connection, call.Player, CollectionSeen.CardKind),
            seen.Seen(connection, call.Player, CollectionSeen.FighterKind)));
        var ownedFighters = fighters.Values.Select(f => f.character_id).ToHashSet();
        var skillCollection = new OrderedDictionary<string, GetCollectionList.SkillCollectionItem>(StringComparer.Ordinal);
        var number = 0;
        foreach (var card in master.Skills)
        {
            number++;
            var owned = cards.ContainsKey(PlayerStateStore.Key(card.msb_id));
            var status = owned ? Obtained
                : ownedFighters.Contains(card.msb_restriction_id) ? WithinReach
                : card.msb_rarity >= TopRarity ? Withheld
                : NotObtained;
            skillCollection.Add(PlayerStateStore.Key(number), new()
            {
                skill_id = card.msb_id, character_id = card.msb_restriction_id, status = status,
                new_flg = owned && !seenCards.Contains(card.msb_id) ? 1 : 0,
            });
        }
        var characterCollection = new OrderedDictionary<string, GetCollectionList.CharacterCollectionItem>(StringComparer.Ordinal);
        var roster = master.Characters.OrderBy(f => f.mci_no).ToList();
        foreach (var fighter in roster)
        {
            var owned = ownedFighters.Contains(fighter.mci_id);
            characterCollection.Add(PlayerStateStore.Key(fighter.mci_no), new()
            {
                character_id = fighter.mci_id, profile = Profile(fighter), status = owned ? Obtained : WithinReach,
                new_flg = owned && !seenFighters.Contains(fighter.mci_id) ? 1 : 0,
            });
        }
        var last = roster.Count > 0 ? roster[^1].mci_no : 0;
        for (var place = 1; place <= UnrevealedPlaces; place++)
        {
            characterCollection.Add(PlayerStateStore.Key(last + place), new() { character_id = 0, profile = new(StringComparer.Ordinal), status = NotObtained });
        }
        return new()
        {
            skill_collection = skillCollection,
            character_collection = characterCollection,
            comic_collection = new(StringComparer.Ordinal),
            skill_new_flg_total = skillCollection.Values.Count(c => c.new_flg == 1),
            character_new_flg_total = characterCollection.Values.Count(c => c.new_flg == 1),
            comic_new_flg_total = 0,
        };
    }

    private static OrderedDictionary<string, GetCollectionList.ProfileItem> Profile(GetMasterData.MstCharacterInfoItem fighter) => new(StringComparer.Ordinal)
    {
        ["1"] = new() { title = "出身", text = fighter.mci_national_origin ?? string.Empty },
        ["2"] = new()
        {
            title = "体格",
            text = string.Create(CultureInfo.InvariantCulture, $"身長 {fighter.mci_height}cm[n]体重 {fighter.mci_weight}kg"),
        },
        ["3"] = new() { title = "紹介", text = fighter.mci_description ?? string.Empty },
    };
}
