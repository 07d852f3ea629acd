/*
 * Pins the exact path that each AssetPathGetting operation in the table builds, and the kinds of
 * name that must be refused. The constructor installs lookups for one skill and one new character,
 * which the builders consult to turn an id into a file name; the table's delegates run only after
 * that. The remaining tests tie built paths to bundle names and check the errors of a lookup that
 * fails or is absent.
 */
using Orvik.AssetManagement;

namespace Orvik.Tests.Assets;

public sealed class AssetPathTableTests : AssetTest
{
    /// <summary>
    /// Runs after the base constructor has started the world, and again for each test case, since
    /// xUnit makes a new instance for each. A test that clears a lookup therefore does not spoil
    /// the next one.
    /// </summary>
    public AssetPathTableTests()
    {
        // Only skill 101001 is known; another id throws, which lets a test see how a builder
        // passes on a failed lookup.
        AssetPathLookups.Current.SkillImageId = id => id == 101001 ? "101001" : throw new KeyNotFoundException($"no skill {id}");
        // Both new-character rows get their file name from here: id 1 gives
        // NewCharacter/NEWCHARA_01_tessaldo with .prefab or .png.
        AssetPathLookups.Current.NewCharacterKey = id => id == 1 ? "NEWCHARA_01_tessaldo" : string.Empty;
    }

    /// <summary>
    /// A row holds a label for the failure message, a delegate and the expected path. The calls are
    /// delegates because this static property can be read before an instance exists, and so before
    /// the constructor has installed the lookups. Some rows pin more than joining folder, name and
    /// extension: numbers may be padded (talk 5 becomes Talk_00000005, item 12 Item_0000012, bonus
    /// character 7 ends in 007), and vorn_1 is cut at its underscore to give the folder vorn while
    /// the prefab keeps the full name. The Delete rows expect a bundle name, with the
    /// assets/assetbundle/ prefix and .bundle ending.
    /// </summary>
    public static TheoryData<string, Func<string>, string> Operations() => new()
    {
        { "GetBattleCharacter", () => AssetPathGetting.GetBattleCharacter("vorn"), "BattleCharacter/vorn/vorn_SkeletonData.asset" },
        { "GetBattleCharacterIcon", () => AssetPathGetting.GetBattleCharacterIcon(100001), "BattleCharacterIcon/BattleCharacterIcon_100001.png" },
        { "GetBattleCharacterName", () => AssetPathGetting.GetBattleCharacterName(100001), "BattleCharacterName/BattleHeaderChar100001.png" },
        { "GetBattleStage", () => AssetPathGetting.GetBattleStage("Colosseum"), "BattleStage/Colosseum.scene.yaml" },
        { "GetCharacterBgFace", () => AssetPathGetting.GetCharacterBgFace(7), "CharacterBgFace/CharacterBgFace_7.png" },
        { "GetCharacterBgName", () => AssetPathGetting.GetCharacterBgName(7), "CharacterBgName/CharacterBgName_7.png" },
        { "GetCharacterIcon", () => AssetPathGetting.GetCharacterIcon(12), "CharacterIcon/characterIcon_12.png" },
        { "GetCharacterName", () => AssetPathGetting.GetCharacterName(12), "CharacterName/CharacterName_12.png" },
        { "GetCharacterSelectIcon", () => AssetPathGetting.GetCharacterSelectIcon(12), "CharacterSelectIcon/CharacterSelect_12.png" },
        { "GetCharacterSelectIconName", () => AssetPathGetting.GetCharacterSelectIconName(12), "CharacterSelectIcon/CharacterSelectName_12.png" },
        { "GetCharacterSelectLockIcon", () => AssetPathGetting.GetCharacterSelectLockIcon(12), "CharacterSelectIcon/CharacterSelect_12_Lock.png" },
        { "GetCharacterTextureMedium", () => AssetPathGetting.GetCharacterTextureMedium("vorn"), "CharacterTextureMedium/vorn.png" },
        { "GetCollectionSkillImage", () => AssetPathGetting.GetCollectionSkillImage(101001), "Collection/SkillImage_101001.jpg" },
        { "GetDeleteCollectionSkillImage", () => AssetPathGetting.GetDeleteCollectionSkillImage(101001), "assets/assetbundle/Collection/SkillImage_101001.jpg.bundle" },
        { "GetEventTalkText", () => AssetPathGetting.GetEventTalkText(5), "EventTalk/Talk_00000005.txt" },
        { "GetEventTalkMessageText", () => AssetPathGetting.GetEventTalkMessageText(30100100), "EventTalk/Msg_30100100.txt" },
        { "GetGashaImage", () => AssetPathGetting.GetGashaImage("gasha_1001"), "Gasha/gasha_1001.png" },
        { "GetGashaButton", () => AssetPathGetting.GetGashaButton("button_10_none"), "GashaButton/button_10_none.png" },
        { "GetGashaSound", () => AssetPathGetting.GetGashaSound("se_3119_flash"), "GashaSound/se_3119_flash.wav" },
        { "GetEventTalkPrefab", () => AssetPathGetting.GetEventTalkPrefab("vorn_1"), "EventTalk/vorn/StoryEventvorn_1.prefab" },
        { "GetEventTalkNameIcon", () => AssetPathGetting.GetEventTalkNameIcon("vorn_1"), "EventTalk/vorn/CharacterNamevorn.png" },
        { "GetEventTalkEffectPrefab", () => AssetPathGetting.GetEventTalkEffectPrefab("Flash"), "EventTalk/Effects/Flash.prefab" },
        { "GetEventTalkCutIn", () => AssetPathGetting.GetEventTalkCutIn("cutin_01"), "EventTalkCutIn/cutin_01.png" },
        { "GetEventTalkBackground", () => AssetPathGetting.GetEventTalkBackground("BgArenaGate"), "EventTalk/BgArenaGate.png" },
        { "GetEventTalkBackground placed", () => AssetPathGetting.GetEventTalkBackground("EventTalk/Bg/Night"), "EventTalk/Bg/Night.png" },
        { "GetItemIcon", () => AssetPathGetting.GetItemIcon(12), "ItemIcon/Item_0000012.png" },
        { "GetLoadCharacter", () => AssetPathGetting.GetLoadCharacter("pilmo", 3), "LoadCharacter/pilmo/LoadAnimation_3.png" },
        { "GetShopItemIcon", () => AssetPathGetting.GetShopItemIcon(4), "ShopItemIcon/ShopItem_4.png" },
        { "GetShopAppealIcon", () => AssetPathGetting.GetShopAppealIcon(2), "ShopAppealIcon/AppealIcon_2.png" },
        { "GetPVPBoxName", () => AssetPathGetting.GetPVPBoxName(6), "PVPBox/BoxImage_6.png" },
        { "GetPVPLeagueImage", () => AssetPathGetting.GetPVPLeagueImage(10), "PVPLeagueImage/PVPLeagueImage_10.png" },
        { "GetPVPLeagueListImage", () => AssetPathGetting.GetPVPLeagueListImage(10), "PVPLeagueListImage/PVPLeagueListImage_10.png" },
        { "GetPVPLeagueName", () => AssetPathGetting.GetPVPLeagueName(10), "PVPLeagueName/PVPLeagueName_10.png" },
        { "GetSkillCutin", () => AssetPathGetting.GetSkillCutin(101001), "SkillCard/101001.png" },
        { "GetDeleteSkillCutin", () => AssetPathGetting.GetDeleteSkillCutin(101001), "assets/assetbundle/SkillCard/101001.png.bundle" },
        { "GetSkillCutinName", () => AssetPathGetting.GetSkillCutinName(101001), "SkillCard/101001_Name.png" },
        { "GetDeleteSkillCutinName", () => AssetPathGetting.GetDeleteSkillCutinName(101001), "assets/assetbundle/SkillCard/101001_Name.png.bundle" },
        { "GetSkillIcon", () => AssetPathGetting.GetSkillIcon(101001), "SkillCard/101001_Icon.png" },
        { "GetHighRaritySkillCutin", () => AssetPathGetting.GetHighRaritySkillCutin("ssr_1"), "SkillCutinHighRarity/ssr_1.png" },
        { "GetStoryChapter", () => AssetPathGetting.GetStoryChapter(20101001), "StoryChapter/StoryFontChapter_20101001.png" },
        { "GetStoryChapter2", () => AssetPathGetting.GetStoryChapter2(20101001), "StoryChapter/StoryChapter_20101001.png" },
        { "GetStoryChapterName", () => AssetPathGetting.GetStoryChapterName(20101001), "StoryChapterName/StoryChapterTitle20101001.png" },
        { "GetStoryChapterNameSide", () => AssetPathGetting.GetStoryChapterNameSide(2), "StoryChapterNameSide/StoryChapterTitle2.png" },
        { "GetStoryChapterSide", () => AssetPathGetting.GetStoryChapterSide(2), "StoryChapterSide/StoryChapter_2.png" },
        { "GetStoryCharacterOn", () => AssetPathGetting.GetStoryCharacterOn("tessaldo"), "StoryCharacterIcon/StoryStageButtonBosstessaldo.png" },
        { "GetStoryCharacterOff", () => AssetPathGetting.GetStoryCharacterOff("tessaldo"), "StoryCharacterIcon/StoryStageButtonBosstessaldoOff.png" },
        { "GetStoryStageCharacter", () => AssetPathGetting.GetStoryStageCharacter(9), "StoryStageCharacter/StoryStageCharacter_9.png" },
        { "GetSideStoryBG", () => AssetPathGetting.GetSideStoryBG("mott"), "StorySideBG/StorySideMapBgmott.png" },
        { "GetPVPMatchingBg", () => AssetPathGetting.GetPVPMatchingBg("mott"), "PVPMatching/PVPMatchingBgmott.png" },
        { "GetVSCharacterHead", () => AssetPathGetting.GetVSCharacterHead("VSHead_1000011_L_1P"), "VSCharacterHead/VSHead_1000011_L_1P.png" },
        { "GetVSCharacterBody", () => AssetPathGetting.GetVSCharacterBody("VSBody_1000011_L_1P"), "VSCharacterBody/VSBody_1000011_L_1P.png" },
        { "GetVSCharacterName (int)", () => AssetPathGetting.GetVSCharacterName(3), "VSCharacterName/Vs_CharName_3.png" },
        { "GetVSCharacterName (text)", () => AssetPathGetting.GetVSCharacterName("3"), "VSCharacterName/Vs_CharName_3.png" },
        { "GetBattleSound", () => AssetPathGetting.GetBattleSound("voice_001-01"), "BattleSound/voice_001-01.wav" },
        { "GetBGM", () => AssetPathGetting.GetBGM("bgm_1002_home"), "BGM/bgm_1002_home.wav" },
        { "GetSE", () => AssetPathGetting.GetSE("se_3004_popup_a"), "Sound/se_3004_popup_a.wav" },
        { "GetLoginBonusCharacter", () => AssetPathGetting.GetLoginBonusCharacter(7), "LoginBonusCharacter/LoginBonusCharacter_007.png" },
        { "GetLoginBonusTitle", () => AssetPathGetting.GetLoginBonusTitle("title_spring"), "LoginBonusTitle/title_spring.png" },
        { "GetLoginBonusBG", () => AssetPathGetting.GetLoginBonusBG("bg_spring"), "LoginBonusBG/bg_spring.png" },
        { "GetTutorialDecription", () => AssetPathGetting.GetTutorialDecription("skill_01"), "Tutorial/skill_01.png" },
        { "GetNewCharacterAnimationPrefab", () => AssetPathGetting.GetNewCharacterAnimationPrefab(1), "NewCharacter/NEWCHARA_01_tessaldo.prefab" },
        { "GetNewCharacterAnimationPicture", () => AssetPathGetting.GetNewCharacterAnimationPicture(1), "NewCharacter/NEWCHARA_01_tessaldo.png" },
        { "GetTalkCharaFolderName", () => AssetPathGetting.GetTalkCharaFolderName("kadmir"), "kadmir" },
    };

    /// <summary>
    /// Uses Assert.True with a message so that a failure names the operation beside both texts. The
    /// message is put together even when the paths match, so the delegate runs twice and must give
    /// the same text each time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_of_the_path_table_builds_its_name(string operation, Func<string> build, string expected) =>
        Assert.True(build() == expected, $"{operation} gave \"{build()}\", not \"{expected}\"");

    /// <summary>
    /// The names cover parent steps, a rooted path, a drive letter, backslashes and a simple
    /// subfolder. Arena/Extra climbs nowhere but is still two segments, so it is refused as well.
    /// </summary>
    [Theory]
    [InlineData("../../etc/passwd")]
    [InlineData("vorn/../kadmir")]
    [InlineData("/root")]
    [InlineData(@"C:\vorn")]
    [InlineData(@"sub\folder")]
    [InlineData("Arena/Extra")]
    public void A_name_from_the_server_that_is_not_one_plain_segment_is_refused(string name)
    {
        // Four builders of different shape get the same name: one uses it as both folder and file,
        // one as a file, one cuts a folder out of it, and one accepts a longer path only below
        // EventTalk/. Assert.Throws wants exactly ArgumentException, so a derived type would fail
        // the test.
        Assert.Throws<ArgumentException>(() => AssetPathGetting.GetBattleCharacter(name));
        Assert.Throws<ArgumentException>(() => AssetPathGetting.GetVSCharacterBody(name));
        Assert.Throws<ArgumentException>(() => AssetPathGetting.GetEventTalkPrefab(name));
        Assert.Throws<ArgumentException>(() => AssetPathGetting.GetEventTalkBackground(name));
    }

    /// <summary>
    /// GetEventTalkBackground lets a name that already starts with EventTalk/ keep its subfolders,
    /// so EventTalk/Bg/Night becomes EventTalk/Bg/Night.png, but each segment must still be plain.
    /// The cases break that with a parent step, an empty segment, a leading slash, a backslash and
    /// a colon. The first would otherwise resolve to BattleCharacter/vorn, outside the talk folder.
    /// </summary>
    [Theory]
    [InlineData("EventTalk/../BattleCharacter/vorn")]
    [InlineData("EventTalk//Night")]
    [InlineData("/EventTalk/Night")]
    [InlineData(@"EventTalk/Bg\Night")]
    [InlineData("EventTalk/C:Night")]
    public void A_talk_background_placed_below_the_talk_folder_is_refused_when_a_segment_is_not_plain(string name) =>
        Assert.Throws<ArgumentException>(() => AssetPathGetting.GetEventTalkBackground(name));

    [Fact]
    public void A_talk_name_and_its_template_share_their_folder_bundle()
    {
        AssetManager.Initialize("http://127.0.0.1:9/assets", Settings);

        // Both paths lie in EventTalk/vorn and the bundle name comes from the folder, so one
        // bundle serves the prefab and the name icon. Cutting the folder differently in one of the
        // two builders would split the pair.
        Assert.Equal(AssetManager.GetAssetBundleName(AssetPathGetting.GetEventTalkPrefab("vorn_1")), AssetManager.GetAssetBundleName(AssetPathGetting.GetEventTalkNameIcon("vorn_1")));
        // The last folder becomes the bundle's file name:
        // BattleCharacter/vorn/vorn_SkeletonData.asset belongs to BattleCharacter/vorn.bundle
        // below Assets/AssetBundle.
        Assert.Equal("Assets/AssetBundle/BattleCharacter/vorn.bundle", AssetManager.GetAssetBundleName(AssetPathGetting.GetBattleCharacter("vorn")));
    }

    [Fact]
    public void A_skill_without_a_master_row_fails_and_an_uninstalled_lookup_is_named()
    {
        // The lookup's own exception must come through unwrapped, since Assert.Throws accepts no
        // other type.
        Assert.Throws<KeyNotFoundException>(() => AssetPathGetting.GetSkillIcon(999));
        AssetPathLookups.Current.SkillImageId = null;

        // 101001 is the id the lookup knew, so the failure comes from clearing it; the message
        // must name the property to install.
        var missing = Assert.Throws<InvalidOperationException>(() => AssetPathGetting.GetSkillCutin(101001));
        Assert.Contains(nameof(AssetPathLookups.SkillImageId), missing.Message, StringComparison.Ordinal);
    }
}
