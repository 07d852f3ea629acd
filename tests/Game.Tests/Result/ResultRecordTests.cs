/*
 * Checks the result's plain data without loading the scene: the class of the winner's remaining
 * strength, the assets queued for gained items, cards and fighters, and the paths built from them.
 * The constructor loads the settings, cards and fighter that those lookups read. ResultAssetsData
 * is used in two stages: AddItemAsset collects ids, then the path methods turn them into file
 * names. A missing table row is reported only in the second stage.
 */
using Common.BattleResult;
using Data;
using Data.Master;
using Game.Tests.Master;
using WebAPI;

namespace Game.Tests.Result;

public sealed class ResultRecordTests : WorldTest
{
    private const int StoneIcon = 9000003;
    private const int PointIcon = 9000002;

    public ResultRecordTests()
    {
        SettingsTable.Load(
            (SettingKeys.ItemIconStone, "9000003"),
            (SettingKeys.ItemIconSkillPoint, "9000002"),
            ("ITEM_ICON_SKILL_N", "9000011"),
            ("ITEM_ICON_SKILL_R", "9000012"),
            ("ITEM_ICON_SKILL_SR", "9000013"),
            ("ITEM_ICON_SKILL_SSR", "9000014"));
        // The tuple order is id, rarity, owner. The owner goes into RestrictionID, which later
        // decides whose icon and name a gained card brings: card 102002 leads to fighter 100002.
        foreach (var (id, rarity, owner) in new[] { (101001, 1, 100001), (102002, 2, 100002), (103003, 4, 100003), (104004, 5, 100004) })
        {
            SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = id, Rarity = rarity, RestrictionID = owner, ImageID = $"art{id}" });
        }
        // Only fighter 100005 gets a row here, so its name path can be built while that of 100008
        // fails.
        CharacterStatusMaster.Manager.Add(new CharacterStatusMaster { CharacterID = 100005 });
        AssetPathSources.Install();
    }

    /// <summary>
    /// The class follows remainder divided by base: below 20% is Low, from 20% Normal, from 70%
    /// High and from 90% SuperHigh. Zero for either value gives Normal. So does -1 of -1, although
    /// its quotient of 1 would otherwise be the top class.
    /// </summary>
    [Theory]
    [InlineData(100f, 20f, WinnerHPType.Normal)]
    [InlineData(100f, 19.9f, WinnerHPType.Low)]
    [InlineData(100f, 69.9f, WinnerHPType.Normal)]
    [InlineData(100f, 70f, WinnerHPType.High)]
    [InlineData(100f, 89.9f, WinnerHPType.High)]
    [InlineData(100f, 90f, WinnerHPType.SuperHigh)]
    [InlineData(100f, 100f, WinnerHPType.SuperHigh)]
    [InlineData(3000f, 1f, WinnerHPType.Low)]
    [InlineData(100f, 0f, WinnerHPType.Normal)]
    [InlineData(0f, 50f, WinnerHPType.Normal)]
    [InlineData(-1f, -1f, WinnerHPType.Normal)]
    public void The_winner_s_strength_is_classed_by_the_share_kept_each_border_in_the_class_above(float baseHP, float remainder, WinnerHPType type)
    {
        var title = new ResultTitleData { WinnerBaseHP = baseHP, WinnerRemainderHP = remainder };

        Assert.Equal(type, title.GetWinnerHPType());
    }

    /// <summary>
    /// Categories 1 and 2 take their icon from the settings, so their id of 0 does not matter. A
    /// card queues itself plus the icon of its rarity: 103003 has rarity 4 and brings 9000014. A
    /// card without such an icon is still queued. For the fighter, -1 means none gained.
    /// </summary>
    public static TheoryData<int, int, int[], int[], int> ById => new()
    {
        // category, id; then the item icons, the cards and the gained fighter
        { 1, 0, [StoneIcon], [], -1 },
        { 2, 0, [PointIcon], [], -1 },
        { 3, 5, [], [], -1 },
        { 4, 7, [], [], 7 },
        { 5, 101001, [9000011], [101001], -1 },
        { 5, 102002, [9000012], [102002], -1 },
        { 5, 103003, [9000014], [103003], -1 },
        { 5, 104004, [], [104004], -1 }, // rarity 5 has no icon
        { 5, 999999, [], [999999], -1 }, // nor a card the table lacks
        { 6, 5, [], [], -1 },
        { 7, 5, [], [], -1 },
        { 8, 5103001, [5103001], [], -1 },
        { 9, 5, [], [], -1 },
        { 10, 5, [], [], -1 },
    };

    [Theory]
    [MemberData(nameof(ById))]
    public void A_drop_by_id_and_category_queues_the_icons_of_its_category(int category, int id, int[] items, int[] cards, int fighter)
    {
        var assets = new ResultAssetsData();

        // The id comes first here, while the case rows list the category first; both are ints, so
        // a swap would compile.
        assets.AddItemAsset(id, category);

        Assert.Equal(items, assets.GettingItemIDs);
        Assert.Equal(cards, assets.GettingSkillIDs);
        Assert.Equal(fighter, assets.AnlockCharacterID);
    }

    /// <summary>
    /// This overload takes the answer's own entry, whose id may be null. Categories 1 and 2 need no
    /// id, but a card or an item without one queues nothing.
    /// </summary>
    public static TheoryData<int, int?, int[], int[], int> ByEntry => new()
    {
        { 1, null, [StoneIcon], [], -1 },
        { 2, null, [PointIcon], [], -1 },
        { 3, 5, [], [], -1 },
        { 4, 7, [], [], 7 },
        { 5, 101001, [], [101001], -1 }, // a reward card brings no rarity icon
        { 5, null, [], [], -1 },
        { 6, 5, [], [], -1 },
        { 7, 5, [], [], -1 },
        { 8, 5103001, [5103001], [], -1 },
        { 8, null, [], [], -1 },
        { 9, 5, [], [], -1 },
        { 10, 5, [], [], -1 },
    };

    [Theory]
    [MemberData(nameof(ByEntry))]
    public void A_reward_entry_queues_the_icons_of_its_category_and_a_card_only_itself(int category, int? id, int[] items, int[] cards, int fighter)
    {
        var assets = new ResultAssetsData();

        assets.AddItemAsset(new FinishBattle.Item { name = "報酬", category = category, id = id, num = 3 });

        Assert.Equal(items, assets.GettingItemIDs);
        Assert.Equal(cards, assets.GettingSkillIDs);
        Assert.Equal(fighter, assets.AnlockCharacterID);
    }

    [Fact]
    public void A_new_result_draws_no_opponent_names_no_move_and_gains_nothing()
    {
        var result = new ResultData();
        var assets = new ResultAssetsData();

        Assert.Equal(ResultType.Battle, result.Type);
        Assert.True(result.CharacterData.IsEmptyEnemy);
        Assert.True(result.FinishSkillData.IsEmpty);
        // Null means that no finish answer has been put in yet.
        Assert.Null(result.FinishBattleData.DropItems);
        Assert.True(ResultAssetsData.IsEmpty(assets.EnemyCharacterName));
        Assert.True(ResultAssetsData.IsEmpty(assets.AnlockCharacterID));
        Assert.True(ResultAssetsData.IsEmpty(assets.GettingTreasureBoxRarity));
        Assert.Equal(0, result.MarkerData.GetTotalCount());
    }

    /// <summary>
    /// The lists keep the order of the AddItemAsset calls and are not sorted, so 102002 stays ahead
    /// of 101001. The item list mixes the item itself with the rarity icons of both cards, which
    /// gives three paths for one item and two cards.
    /// </summary>
    [Fact]
    public void The_path_lists_follow_the_gains_in_order_and_name_each_card_s_fighter()
    {
        var assets = new ResultAssetsData { PlayerCharacterName = "vorn", AnlockCharacterID = 100005, GettingTreasureBoxRarity = 3 };
        assets.AddItemAsset(5103001, 8);
        assets.AddItemAsset(102002, 5);
        assets.AddItemAsset(101001, 5);

        Assert.Equal(["ItemIcon/Item_5103001.png", "ItemIcon/Item_9000012.png", "ItemIcon/Item_9000011.png"], assets.GetAllGettingItemPaths());
        Assert.Equal(["SkillCard/art102002_Icon.png", "SkillCard/art101001_Icon.png"], assets.GetAllGettingSkillPaths());
        Assert.Equal(["CharacterIcon/characterIcon_100002.png", "CharacterIcon/characterIcon_100001.png"], assets.GetGettingSkillsCharacterIconPaths());
        Assert.Equal(["CharacterName/CharacterName_100002.png", "CharacterName/CharacterName_100001.png"], assets.GetGettingSkillsCharacterNamePaths());
        Assert.Equal("CharacterName/CharacterName_100005.png", assets.GetAnlockCharacterNamePath());
        Assert.Equal("PVPBox/BoxImage_3.png", assets.GetTreasureBoxImagePath());
        Assert.Equal("BattleCharacter/vorn/vorn_SkeletonData.asset", assets.PlayerSpinePath);
    }

    /// <summary>
    /// Adding the unknown card succeeds; the exception comes when a path needs its missing row.
    /// </summary>
    [Fact]
    public void A_gained_card_or_fighter_the_tables_lack_is_a_clear_error_naming_it()
    {
        var assets = new ResultAssetsData { AnlockCharacterID = 100008 };
        assets.AddItemAsset(999999, 5);

        // The methods are passed uncalled so that Throws can run them. It accepts exactly
        // InvalidDataException, not a derived type, and the message must contain the missing id.
        Assert.Contains("999999", Assert.Throws<InvalidDataException>(assets.GetGettingSkillsCharacterIconPaths).Message, StringComparison.Ordinal);
        Assert.Contains("100008", Assert.Throws<InvalidDataException>(assets.GetAnlockCharacterNamePath).Message, StringComparison.Ordinal);
    }
}
