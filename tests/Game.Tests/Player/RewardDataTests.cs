/*
 * Checks the two services of RewardData: the name, icon and description shown for a reward, and
 * whether receiving more of it would pass the possession limit. GetCommonData picks its source by
 * category, either the settings, the item master or the skill master. IsItemHaveMaxOver compares
 * the amount owned, from the item or player manager, plus the new amount with a limit from the
 * settings. The constructor loads the settings and masters that both rely on.
 */
using Data;
using Data.Master;
using Game.Tests.Master;
using static DataUtility.RewardData;

namespace Game.Tests.Player;

public sealed class RewardDataTests : WorldTest
{
    /// <summary>
    /// The test framework creates a new instance for each case, so the shared tables are filled
    /// afresh every time.
    /// </summary>
    public RewardDataTests()
    {
        SettingsTable.Load(
            (SettingKeys.ItemNameStone, "ブレヴァルド小判"),
            (SettingKeys.ItemIconStone, "9000003"),
            (SettingKeys.ItemDescriptionStone, "小判の説明"),
            (SettingKeys.ItemNameSkillPoint, "スキルポイント"),
            (SettingKeys.ItemIconSkillPoint, "9000002"),
            (SettingKeys.ItemDescriptionSkillPoint, "ポイントの説明"),
            (SettingKeys.ItemIconHonoraryTitle, "9000001"),
            ("ITEM_ICON_SKILL_N", "9000011"),
            ("ITEM_ICON_SKILL_SR", "9000013"),
            (SettingKeys.PossessionLimitForItem, "999"),
            (SettingKeys.PossessionLimitForSkillPoint, "9999999"),
            (SettingKeys.PossessionLimitForStone, "99999"));
        ItemMaster.Manager.Clear();
        ItemMaster.Manager.Add(new ItemMaster { ItemID = 5102001, Name = "スタミナ回復薬(小)", Description = "半分[n]回復" });
        SkillBaseMaster.Manager.Clear();
        SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = 1001, Name = "正拳突き", Rarity = 3, Text = "一撃" });
        SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = 1002, Name = "足払い", Rarity = 7, Text = "払う" });
    }

    /// <summary>
    /// Item icons use the item's own id, while a card's icon is chosen by rarity: 3 gives the SR
    /// setting and 7, which matches no rarity icon, falls back to the N one. The item description
    /// keeps its [n] marker here. An unknown or missing item id gives a placeholder name with icon
    /// 0. A card without an id is treated like an unsupported category, and an undefined value such
    /// as 42 shows its number.
    /// </summary>
    public static TheoryData<CategoryType, int?, string?, string, int, string> Texts => new()
    {
        { CategoryType.Koban, null, null, "ブレヴァルド小判", 9000003, "小判の説明" },
        { CategoryType.SkillPoint, 5, "x", "スキルポイント", 9000002, "ポイントの説明" },
        { CategoryType.SkillCard, 1001, null, "正拳突き", 9000013, "一撃" },
        { CategoryType.SkillCard, 1002, null, "足払い", 9000011, "払う" },
        { CategoryType.Item, 5102001, null, "スタミナ回復薬(小)", 5102001, "半分[n]回復" },
        { CategoryType.Item, 99999, null, "ID未対応アイテム ID:99999", 0, "" },
        { CategoryType.Item, null, null, "ID未対応アイテム ID:指定無し", 0, "" },
        { CategoryType.Title, null, "t", "t", 9000001, "称号の説明文" },
        { CategoryType.Character, 1001, "名前", "報酬未対応種類 種類番号:Character", 0, "CategoryTypeが想定外のものが入っています" },
        { CategoryType.None, null, null, "報酬未対応種類 種類番号:None", 0, "CategoryTypeが想定外のものが入っています" },
        { (CategoryType)42, null, null, "報酬未対応種類 種類番号:42", 0, "CategoryTypeが想定外のものが入っています" },
        { CategoryType.SkillCard, null, null, "報酬未対応種類 種類番号:SkillCard", 0, "CategoryTypeが想定外のものが入っています" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_reward_shows_the_name_icon_and_description_of_its_category(
        CategoryType type, int? id, string? name, string shownName, int icon, string description)
    {
        var data = GetCommonData(type, id, name);

        Assert.Equal((shownName, icon, description), (data.Name, data.IconID, data.Description));
    }

    /// <summary>
    /// The item's limit is 999 with 990 owned, so 9 more just reaches it and 10 more is over. A
    /// negative amount lowers the total: -10 gives 980. The sum of 990 and int.MaxValue does not
    /// fit in an int, so it must not wrap to a negative number and pass as under the limit.
    /// </summary>
    [Theory]
    [InlineData(CategoryType.Item, 5102001, 9, false)]
    [InlineData(CategoryType.Item, 5102001, 10, true)]
    [InlineData(CategoryType.Item, 5102001, -9, false)]
    [InlineData(CategoryType.Item, 5102001, -10, false)]
    [InlineData(CategoryType.Item, 5102002, 5000, false)] // not owned
    [InlineData(CategoryType.Item, null, 5000, false)]
    [InlineData(CategoryType.Koban, null, 99009, false)] // 990 + 99009 = 99999
    [InlineData(CategoryType.Koban, null, 99010, true)]
    [InlineData(CategoryType.SkillPoint, null, 9999000, true)]
    [InlineData(CategoryType.SkillCard, 1001, int.MaxValue, false)]
    [InlineData(CategoryType.Item, 5102001, int.MaxValue, true)]
    public void Receiving_more_than_the_possession_limit_allows_is_over_and_reaching_it_is_not(CategoryType type, int? id, int more, bool over)
    {
        // The managers are shared, so they are cleared before the owned amounts are set. Stones
        // and items both start at 990, skill points at 1000.
        Data.Player.Item.Manager.Clear();
        Data.Player.Item.Manager.Add(new Data.Player.Item { ItemID = 5102001, Count = 990 });
        PlayerData.Manager.Clear();
        PlayerData.Manager.Add(new PlayerData { Stones = 990, SkillPoint = 1000 });

        Assert.Equal(over, IsItemHaveMaxOver(type, id, more));
    }

    /// <summary>
    /// With no record there is no amount to compare, so even the largest int is reported as not
    /// over, and no exception is thrown.
    /// </summary>
    [Fact]
    public void Without_a_player_record_the_currency_limits_are_never_over()
    {
        PlayerData.Manager.Clear();

        Assert.False(IsItemHaveMaxOver(CategoryType.Koban, null, int.MaxValue));
        Assert.False(IsItemHaveMaxOver(CategoryType.SkillPoint, null, int.MaxValue));
    }
}
