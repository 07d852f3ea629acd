using Data.Master;
using Orvik.AssetManagement;
using WebAPI;

namespace Common.BattleResult;

/// <summary>
/// What the result screen loads before it is shown: the fighters' skeletons, the icons of what was gained, the name
/// of a fighter gained and the picture of a treasure box gained.
/// </summary>
public sealed class ResultAssetsData
{
    /// <summary>No fighter gained, no treasure box gained.</summary>
    public const int EmptyNumber = -1;

    /// <summary>The win flag as the caller sets it; the screen reads the title record's.</summary>
    public bool IsWin { get; set; }

    /// <summary>The skeleton name of the player's fighter.</summary>
    public string PlayerCharacterName { get; set; } = string.Empty;

    /// <summary>The skeleton name of the opponent; empty when none is drawn.</summary>
    public string EnemyCharacterName { get; set; } = string.Empty;

    /// <summary>The character-status id of a fighter gained as a reward.</summary>
    public int AnlockCharacterID { get; set; } = EmptyNumber;

    /// <summary>The item ids whose icons the screen shows, in the order gained.</summary>
    public List<int> GettingItemIDs { get; set; } = [];

    /// <summary>The skill cards gained, in the order gained.</summary>
    public List<int> GettingSkillIDs { get; set; } = [];

    /// <summary>The rarity of the treasure box picture to load.</summary>
    public int GettingTreasureBoxRarity { get; set; } = EmptyNumber;

    public string PlayerSpinePath => AssetPathGetting.GetBattleCharacter(PlayerCharacterName);

    public string EnemySpinePath => AssetPathGetting.GetBattleCharacter(EnemyCharacterName);

    public static bool IsEmpty(string text) => text.Length == 0;

    public static bool IsEmpty(int number) => number == EmptyNumber;

    /// <summary>
    /// Adds the icon of a drop by its id and category: the currency and skill-point icons, a gained fighter, an
    /// item, or a card with the icon of its rarity (a rarity outside N to SSR has no icon). Other categories show none.
    /// </summary>
    public void AddItemAsset(int itemID, int itemCategory)
    {
        if ((ItemCategoryType)itemCategory == ItemCategoryType.SkillCard)
        {
            GettingSkillIDs.Add(itemID);
            if (RarityIcon(itemID) is { } icon)
            {
                GettingItemIDs.Add(icon);
            }
            return;
        }
        AddCommon(itemID, itemCategory);
    }

    /// <summary>
    /// Adds a first-clear or event reward: as <see cref="AddItemAsset(int, int)"/>, except that a card adds only
    /// itself, without a rarity icon. A reward that names no id adds nothing where an id is needed.
    /// </summary>
    public void AddItemAsset(FinishBattle.Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        switch ((ItemCategoryType)item.category)
        {
            case ItemCategoryType.Stone or ItemCategoryType.SkillPoint:
                AddCommon(0, item.category);
                break;
            case ItemCategoryType.SkillCard when item.id is { } card:
                GettingSkillIDs.Add(card);
                break;
            case ItemCategoryType.PlayableCharacter or ItemCategoryType.Item when item.id is { } id:
                AddCommon(id, item.category);
                break;
        }
    }

    public List<string> GetAllGettingItemPaths() => [.. GettingItemIDs.Select(AssetPathGetting.GetItemIcon)];

    public List<string> GetAllGettingSkillPaths() => [.. GettingSkillIDs.Select(AssetPathGetting.GetSkillIcon)];

    /// <summary>The icon of the fighter each gained card belongs to.</summary>
    public List<string> GetGettingSkillsCharacterIconPaths() =>
        [.. GettingSkillIDs.Select(id => AssetPathGetting.GetCharacterIcon(Card(id).RestrictionID))];

    /// <summary>The name picture of the fighter each gained card belongs to.</summary>
    public List<string> GetGettingSkillsCharacterNamePaths() =>
        [.. GettingSkillIDs.Select(id => AssetPathGetting.GetCharacterName(Card(id).RestrictionID))];

    public string GetAnlockCharacterNamePath()
    {
        var status = CharacterStatusMaster.Manager.Get(AnlockCharacterID)
            ?? throw new InvalidDataException($"The gained fighter {AnlockCharacterID} is not in the character status table.");
        return AssetPathGetting.GetCharacterName(status.CharacterID);
    }

    public string GetTreasureBoxImagePath() => AssetPathGetting.GetPVPBoxName(GettingTreasureBoxRarity);

    private static SkillBaseMaster Card(int id) =>
        SkillBaseMaster.Manager.Get(id) ?? throw new InvalidDataException($"The gained card {id} is not in the skill table.");

    /// <summary>The icon of a card's rarity; none for a card the table lacks or a rarity outside N to SSR.</summary>
    public static int? RarityIcon(int skillID)
    {
        var settings = CommonModule.ItemSettings;
        return SkillBaseMaster.Manager.Get(skillID)?.Rarity switch
        {
            1 => settings.SkillItemIconN,
            2 => settings.SkillItemIconR,
            3 => settings.SkillItemIconSR,
            4 => settings.SkillItemIconSSR,
            _ => null,
        };
    }

    private void AddCommon(int itemID, int itemCategory)
    {
        switch ((ItemCategoryType)itemCategory)
        {
            case ItemCategoryType.Stone:
                GettingItemIDs.Add(CommonModule.ItemSettings.StoneItemIcon);
                break;
            case ItemCategoryType.SkillPoint:
                GettingItemIDs.Add(CommonModule.ItemSettings.SkillPointItemIcon);
                break;
            case ItemCategoryType.PlayableCharacter:
                AnlockCharacterID = itemID;
                break;
            case ItemCategoryType.Item:
                GettingItemIDs.Add(itemID);
                break;
        }
    }
}
