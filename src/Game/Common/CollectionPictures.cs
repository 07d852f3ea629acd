using Common.Data;
using Data.Master;
using Orvik.AssetManagement;

namespace Common;

/// <summary>
/// The pictures of the collection's entries by path: a card's icon with its fighter's icon and name, a revealed
/// fighter's icon and medium picture, and the picture of a fighter not obtained. Before the screen opens, the cards of
/// the first 30 and the last 15 entries are loaded, so the first pages and the last ones (a swipe back wraps there)
/// show at once.
/// </summary>
public static class CollectionPictures
{
    public const string NotObtained = AssetPathGetting.CollectionNotObtained;

    public const int LeadingCards = 30;

    public const int TrailingCards = 15;

    /// <summary>The card's icon, its fighter's icon and its fighter's name picture.</summary>
    public static IEnumerable<string> OfCard(int skillId, int characterId) =>
        [CommonMenuSkillIcon.IconPath(skillId), AssetPathGetting.GetCharacterIcon(characterId), AssetPathGetting.GetCharacterName(characterId)];

    /// <summary>The fighter's icon and medium picture.</summary>
    public static IEnumerable<string> OfFighter(int characterId) => [AssetPathGetting.GetCharacterIcon(characterId), MediumPicture(characterId)];

    public static string MediumPicture(int characterId) =>
        AssetPathGetting.GetCharacterTextureMedium(CharacterInfoMaster.Manager.Get(characterId)?.ResourceID1 ?? string.Empty);

    /// <summary>The cards loaded before the screen opens: those of the first 30 and the last 15 entries with a card, each once.</summary>
    public static IEnumerable<string> FirstCards(IReadOnlyList<SkillCollection> skillList)
    {
        ArgumentNullException.ThrowIfNull(skillList);
        var cards = skillList.Where(skill => skill.SkillID != 0).ToList();
        return cards.Take(LeadingCards).Concat(cards.Skip(Math.Max(LeadingCards, cards.Count - TrailingCards)))
            .SelectMany(skill => OfCard(skill.SkillID, skill.CharacterID)).Distinct(StringComparer.Ordinal);
    }

    /// <summary>The fighters loaded before the screen opens: every revealed one that can be opened.</summary>
    public static IEnumerable<string> FirstFighters(IEnumerable<CharacterCollection> characterList) =>
        characterList.Where(character => character.Status != CharacterCollection.Closed && character.IsRevealed)
            .SelectMany(character => OfFighter(character.CharacterID));
}
