/*
 * Builds the two records that describe a practice battle from the fighters and decks the player
 * owns. One call to MakePracticeData fills both sides; until then the properties hold empty
 * records. The player's side copies the fighter's own stats and the deck passed in, while the
 * enemy's stats are computed from the player's, so the enemy fighter supplies only its identity,
 * costume and cards.
 */
using Data.Master;
using Data.Player;
using Engine;

namespace Battle.Practice;

/// <summary>
/// Makes the two sides of a practice battle from the player's own fighters: the selected fighter with the deck being
/// edited, against another owned fighter that gets the player's level, the player's build-up points spread evenly
/// over its five stats, and its own first deck.
/// </summary>
public sealed class PracticeDataInitilizer(RandomSource random)
{
    public PracticeFighterData PlayerData { get; private set; } = new();

    public PracticeFighterData EnemyData { get; private set; } = new();

    public void MakePracticeData(int characterID, Deck playerDeck)
    {
        var player = Character.Manager.Get(characterID)
            ?? throw new InvalidOperationException($"The player owns no fighter {characterID}.");
        var others = Character.Manager.GetAll().Where(owned => owned.CharacterID != characterID).ToList();
        // With no other fighter owned, the player's fighter faces itself, and no random number is
        // drawn.
        var enemy = others.Count > 0 ? others[random.Range(0, others.Count)] : player;

        PlayerData = new PracticeFighterData
        {
            DeckID = playerDeck.DeckID,
            CharacterData = new PracticeCharacterData
            {
                CharacterID = characterID, Level = player.Level, HP = player.HitPoint, Atk = player.Attack, Def = player.Defense,
                Spd = player.Speed, Mnd = player.Mind, CostumeID = player.CostumeID,
            },
            DeckData = Cards(playerDeck),
        };

        // Dividing each stat by its value per point gives points. These are integer divisions, so
        // remainders drop: 3, 4, 0, 2 and 2 points total 11, giving a share of 2 per stat.
        var share = (player.HitPoint / SettingValues.CharacterBuildupHitPointValue + player.Attack / SettingValues.CharacterBuildupAttackValue
            + player.Defense / SettingValues.CharacterBuildupDefenseValue + player.Speed / SettingValues.CharacterBuildupSpeedValue
            + player.Mind / SettingValues.CharacterBuildupMindValue) / 5;
        // Looked up by the chosen enemy, so even a mirror match uses saved deck 1, not the deck
        // passed in.
        var enemyDeck = Deck.Manager.Get(enemy.CharacterID, 1)
            ?? throw new InvalidOperationException($"Fighter {enemy.CharacterID} has no deck 1 to practise with.");
        EnemyData = new PracticeFighterData
        {
            CharacterData = new PracticeCharacterData
            {
                CharacterID = enemy.CharacterID, CostumeID = enemy.CostumeID, Level = player.Level,
                HP = share * SettingValues.CharacterBuildupHitPointValue, Atk = share * SettingValues.CharacterBuildupAttackValue,
                Def = share * SettingValues.CharacterBuildupDefenseValue, Spd = share * SettingValues.CharacterBuildupSpeedValue,
                Mnd = share * SettingValues.CharacterBuildupMindValue,
            },
            DeckData = Cards(enemyDeck),
        };
    }

    /// <summary>
    /// Copies id and level into new records, keeping card order.
    /// </summary>
    private static List<PracticeSkillData> Cards(Deck deck) =>
        [.. deck.Cards.Select(card => new PracticeSkillData { SkillID = card.SkillID, Level = card.Level })];
}
