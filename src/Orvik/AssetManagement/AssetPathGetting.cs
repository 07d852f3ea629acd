using System.Globalization;

namespace Orvik.AssetManagement;

/// <summary>
/// The one place where the names of downloadable assets are formed: paths relative to the asset root whose first two
/// segments name the bundle (a two-segment name is a bundle of its own, a three-segment name shares its folder's).
/// Text arguments come from the server and the master tables, so each must be one plain path segment: a name holding a
/// separator, a ".." or a root is refused rather than allowed to reach another bundle or a folder above.
/// </summary>
public static class AssetPathGetting
{
    /// <summary>The file extension of scene files, carried by stage scenes.</summary>
    public const string SceneFileExtension = ".scene.yaml";

    private const string EventTalkFolder = "EventTalk/";

    public static string GetBattleCharacter(string name) => F("BattleCharacter/{0}/{0}_SkeletonData.asset", Segment(name));

    public static string GetBattleCharacterIcon(int id) => F("BattleCharacterIcon/BattleCharacterIcon_{0}.png", id);

    public static string GetBattleCharacterName(int id) => F("BattleCharacterName/BattleHeaderChar{0}.png", id);

    public static string GetBattleStage(string name) => F("BattleStage/{0}", Segment(name)) + SceneFileExtension;

    public static string GetCharacterBgFace(int id) => F("CharacterBgFace/CharacterBgFace_{0}.png", id);

    public static string GetCharacterBgName(int id) => F("CharacterBgName/CharacterBgName_{0}.png", id);

    public static string GetCharacterIcon(int id) => F("CharacterIcon/characterIcon_{0}.png", id);

    public static string GetCharacterName(int id) => F("CharacterName/CharacterName_{0}.png", id);

    public static string GetCharacterSelectIcon(int id) => F("CharacterSelectIcon/CharacterSelect_{0}.png", id);

    public static string GetCharacterSelectIconName(int id) => F("CharacterSelectIcon/CharacterSelectName_{0}.png", id);

    public static string GetCharacterSelectLockIcon(int id) => F("CharacterSelectIcon/CharacterSelect_{0}_Lock.png", id);

    public static string GetCharacterTextureMedium(string name) => F("CharacterTextureMedium/{0}.png", Segment(name));

    public static string GetCollectionSkillImage(int id) => GetCollectionSkillImageOf(AssetPathLookups.ImageIdOf(id));

    /// <summary>The collection picture of a card art name.</summary>
    public static string GetCollectionSkillImageOf(string imageId) => F("Collection/SkillImage_{0}.jpg", Segment(imageId));

    /// <summary>The collection's face of a fighter not obtained.</summary>
    public const string CollectionNotObtained = "Collection/CharacterNotGet.png";

    public static string GetDeleteCollectionSkillImage(int id) => BundleNameOf(GetCollectionSkillImage(id));

    public static string GetEventTalkText(int id) => F("EventTalk/Talk_{0:00000000}.txt", id);

    public static string GetEventTalkMessageText(int id) => F("EventTalk/Msg_{0:00000000}.txt", id);

    public static string GetGashaImage(string path) => F("Gasha/{0}.png", Segment(path));

    public static string GetGashaButton(string path) => F("GashaButton/{0}.png", Segment(path));

    public static string GetGashaSound(string id) => F("GashaSound/{0}.wav", Segment(id));

    public static string GetEventTalkPrefab(string name) => F("EventTalk/{0}/StoryEvent{1}.prefab", GetTalkCharaFolderName(name), Segment(name));

    public static string GetEventTalkNameIcon(string name) => F("EventTalk/{0}/CharacterName{0}.png", GetTalkCharaFolderName(name));

    /// <summary>A talk character's portrait frame of a frame style, with its mask and outline beside it.</summary>
    public static string GetEventTalkFrame(int index) => F("EventTalk/Frame/CharaFrame_{0}.png", index);

    public static string GetEventTalkFrameMask(int index) => F("EventTalk/Frame/CharaFrameMask_{0}.png", index);

    public static string GetEventTalkFrameOutline(int index) => F("EventTalk/Frame/CharaFrameOutline_{0}.png", index);

    public static string GetEventTalkEffectPrefab(string name) => F("EventTalk/Effects/{0}.prefab", Segment(name));

    /// <summary>
    /// A talk background: "EventTalk/{name}.png", or the name and ".png" when it names its place below "EventTalk/"
    /// already, every segment of it plain.
    /// </summary>
    public static string GetEventTalkBackground(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!name.Contains(EventTalkFolder, StringComparison.Ordinal))
        {
            return EventTalkFolder + Segment(name) + ".png";
        }
        foreach (var segment in name.Split('/'))
        {
            Segment(segment.Length > 0 ? segment : throw new ArgumentException($"\"{name}\" is not a plain asset path: it has an empty segment.", nameof(name)));
        }
        return name + ".png";
    }

    public static string GetEventTalkCutIn(string name) => F("EventTalkCutIn/{0}.png", Segment(name));

    public static string GetItemIcon(int id) => F("ItemIcon/Item_{0:0000000}.png", id);

    public static string GetLoadCharacter(string name, int count) => F("LoadCharacter/{0}/LoadAnimation_{1}.png", Segment(name), count);

    public static string GetShopItemIcon(int id) => F("ShopItemIcon/ShopItem_{0}.png", id);

    public static string GetShopAppealIcon(int id) => F("ShopAppealIcon/AppealIcon_{0}.png", id);

    /// <summary>A weekday chapter's banner in the weekday tab (0 Sunday), lit while it can be entered.</summary>
    public static string GetDailyEventBanner(int dow, bool on) => F("Event/Daily/Banner_{0}_{1}.png", dow, on ? "On" : "Off");

    /// <summary>The title picture of a weekday chapter's stage list (0 Sunday).</summary>
    public static string GetDailyEventTitle(int dow) => F("Event/Daily/Title_{0}.png", dow);

    public static string GetPVPBoxName(int rarityId) => F("PVPBox/BoxImage_{0}.png", rarityId);

    /// <summary>The treasure-box slot's state marks, hourglass frames and unlock-button marks the lobby's layout names.</summary>
    public static IReadOnlyList<string> PVPBoxParts { get; } =
    [
        "PVPBox/State_Close.png", "PVPBox/State_OpenLock.png", "PVPBox/State_Open.png", "PVPBox/State_None.png",
        "PVPBox/Timer_1.png", "PVPBox/Timer_2.png", "PVPBox/Timer_3.png", "PVPBox/Timer_4.png",
        "PVPBox/Button_Unlock.png", "PVPBox/Button_Instant.png",
    ];

    /// <summary>The card rarities' badges N, R, SR and SSR, which layouts name by path.</summary>
    public static IReadOnlyList<string> SkillRarityBadges { get; } =
    [
        "SkillBadge/Rarity_N.png", "SkillBadge/Rarity_R.png", "SkillBadge/Rarity_S.png", "SkillBadge/Rarity_X.png",
    ];

    /// <summary>The card attributes' badges 0 to 3 (special, martial, brutal, foul), which layouts name by path.</summary>
    public static IReadOnlyList<string> SkillAttributeBadges { get; } =
    [
        "SkillBadge/Attribute_0.png", "SkillBadge/Attribute_1.png", "SkillBadge/Attribute_2.png", "SkillBadge/Attribute_3.png",
    ];

    /// <summary>The arrows of a card effect's row, raised and lowered, which layouts name by path.</summary>
    public static IReadOnlyList<string> StatusArrows { get; } = ["BuffIcon/Arrow_Up.png", "BuffIcon/Arrow_Down.png"];

    /// <summary>The drop list's marks of a main and a side stage and its arrow to the stage, which layouts name by path.</summary>
    public static IReadOnlyList<string> StageMarks { get; } = ["StageMark/Main.png", "StageMark/Sub.png", "StageMark/Arrow.png"];

    /// <summary>The versus loading screen's three title covers, which its layout names by path.</summary>
    public static IReadOnlyList<string> VersusCovers { get; } =
    [
        "battle_scene/load/TitleCover1.png", "battle_scene/load/TitleCover2.png", "battle_scene/load/TitleCover3.png",
    ];

    /// <summary>The home page's pictures of decks A, B and C, which its layout names by path.</summary>
    public static IReadOnlyList<string> HomeDeckPictures { get; } = ["home/deck_a.png", "home/deck_b.png", "home/deck_c.png"];

    /// <summary>The plate behind an honorary title of a background look ("N", "R", "SR", "SSR").</summary>
    public static string GetTitlePlate(string look) => F("TitlePlate/Plate_{0}.png", Segment(look));

    /// <summary>The frames behind a league's name plate in the league list: lit for the player's own league, unlit for the others.</summary>
    public static IReadOnlyList<string> PVPLeagueNameFrames { get; } = ["PVPLeague/NameFrame_On.png", "PVPLeague/NameFrame_Off.png"];

    public static string GetPVPLeagueImage(int id) => F("PVPLeagueImage/PVPLeagueImage_{0}.png", id);

    public static string GetPVPLeagueListImage(int id) => F("PVPLeagueListImage/PVPLeagueListImage_{0}.png", id);

    public static string GetPVPLeagueName(int id) => F("PVPLeagueName/PVPLeagueName_{0}.png", id);

    /// <summary>The result picture of a past PVP battle, 1 to 4 a win and 5 to 8 a defeat by the winner's remaining HP.</summary>
    public static string GetPVPHistoryResult(int result) => F("PVPHistoryResult/PVPHistoryResult_{0}.png", result);

    public static string GetSkillCutin(int id) => GetSkillCutinOf(AssetPathLookups.ImageIdOf(id));

    /// <summary>The cut-in of a card art name.</summary>
    public static string GetSkillCutinOf(string imageId) => F("SkillCard/{0}.png", Segment(imageId));

    public static string GetDeleteSkillCutin(int id) => BundleNameOf(GetSkillCutin(id));

    public static string GetSkillCutinName(int id) => GetSkillCutinNameOf(AssetPathLookups.ImageIdOf(id));

    /// <summary>The name plate of a card art name.</summary>
    public static string GetSkillCutinNameOf(string imageId) => F("SkillCard/{0}_Name.png", Segment(imageId));

    public static string GetDeleteSkillCutinName(int id) => BundleNameOf(GetSkillCutinName(id));

    public static string GetSkillIcon(int id) => GetSkillIconOf(AssetPathLookups.ImageIdOf(id));

    /// <summary>The card icon of a card art name.</summary>
    public static string GetSkillIconOf(string imageId) => F("SkillCard/{0}_Icon.png", Segment(imageId));

    public static string GetHighRaritySkillCutin(string id) => F("SkillCutinHighRarity/{0}.png", Segment(id));

    public static string GetStoryChapter(int id) => F("StoryChapter/StoryFontChapter_{0}.png", id);

    public static string GetStoryChapter2(int id) => F("StoryChapter/StoryChapter_{0}.png", id);

    public static string GetStoryChapterName(int id) => F("StoryChapterName/StoryChapterTitle{0}.png", id);

    public static string GetStoryChapterNameSide(int id) => F("StoryChapterNameSide/StoryChapterTitle{0}.png", id);

    public static string GetStoryChapterSide(int id) => F("StoryChapterSide/StoryChapter_{0}.png", id);

    public static string GetStoryCharacterOn(string name) => F("StoryCharacterIcon/StoryStageButtonBoss{0}.png", Segment(name));

    public static string GetStoryCharacterOff(string name) => F("StoryCharacterIcon/StoryStageButtonBoss{0}Off.png", Segment(name));

    public static string GetStoryStageCharacter(int id) => F("StoryStageCharacter/StoryStageCharacter_{0}.png", id);

    /// <summary>One of the five pictures behind the story's chapter map.</summary>
    public static string GetStoryMapBG(int number) => F("StoryMapBG/StoryMapBg_{0}.png", number);

    public static string GetSideStoryBG(string name) => F("StorySideBG/StorySideMapBg{0}.png", Segment(name));

    public static string GetPVPMatchingBg(string name) => F("PVPMatching/PVPMatchingBg{0}.png", Segment(name));

    public static string GetVSCharacterHead(string name) => F("VSCharacterHead/{0}.png", Segment(name));

    public static string GetVSCharacterBody(string name) => F("VSCharacterBody/{0}.png", Segment(name));

    public static string GetVSCharacterName(int id) => GetVSCharacterName(id.ToString(CultureInfo.InvariantCulture));

    public static string GetVSCharacterName(string id) => F("VSCharacterName/Vs_CharName_{0}.png", Segment(id));

    public static string GetBattleSound(string id) => F("BattleSound/{0}.wav", Segment(id));

    public static string GetBGM(string id) => F("BGM/{0}.wav", Segment(id));

    public static string GetSE(string id) => F("Sound/{0}.wav", Segment(id));

    public static string GetLoginBonusCharacter(int id) => F("LoginBonusCharacter/LoginBonusCharacter_{0:000}.png", id);

    public static string GetLoginBonusTitle(string titleName) => F("LoginBonusTitle/{0}.png", Segment(titleName));

    public static string GetLoginBonusBG(string bgName) => F("LoginBonusBG/{0}.png", Segment(bgName));

    /// <summary>The result's title banner: a win or a defeat, by the winner's strength class.</summary>
    public static string GetResultTitle(bool isWin, int strengthClass) => F("Result/Title/{0}_{1}.png", isWin ? "Win" : "Lose", strengthClass);

    /// <summary>The result's story-kind mark, numbered from 1.</summary>
    public static string GetResultStoryType(int storyType) => F("Result/Stage/StoryType_{0}.png", storyType);

    public static string GetResultBossMark() => "Result/Stage/BossMark.png";

    /// <summary>The result's digit picture of a quick battle's count, from 1.</summary>
    public static string GetResultNumber(int number) => F("Result/Number/Number_{0}.png", number);

    /// <summary>The cover a result drop shows until its reveal: the item cover, or the cover of every other reward.</summary>
    public static string GetResultItemCover(bool isItem) => isItem ? "Result/Item/ItemCover.png" : "Result/Item/SkillCover.png";

    public static string GetResultDropEffect() => "Result/Item/DropEffect.png";

    /// <summary>The title of a result reward popup: 0 first clear, 1 boss clear, 2 event reward.</summary>
    public static string GetResultPopupTitle(int titleType) => F("Result/Popup/PopupTitle_{0}.png", titleType);

    /// <summary>A result mission's star, empty or filled.</summary>
    public static string GetResultMissionStar(bool filled) => filled ? "Result/Mission/StarFill.png" : "Result/Mission/StarEmpty.png";

    public static string GetTutorialDecription(string imageName) => F("Tutorial/{0}.png", Segment(imageName));

    public static string GetNewCharacterAnimationPrefab(int id) => F("NewCharacter/{0}.prefab", Segment(AssetPathLookups.NewCharacterKeyOf(id)));

    /// <summary>The welcome animation's picture. It lies in a bundle of its own, so whoever loads the animation loads it too.</summary>
    public static string GetNewCharacterAnimationPicture(int id) => F("NewCharacter/{0}.png", Segment(AssetPathLookups.NewCharacterKeyOf(id)));

    /// <summary>The talk folder of a talk character name: the part before its first "_", or the whole name.</summary>
    public static string GetTalkCharaFolderName(string name)
    {
        var underscore = Segment(name).IndexOf('_', StringComparison.Ordinal);
        return underscore < 0 ? name : name[..underscore];
    }

    /// <summary>The lower-case-rooted bundle name of an asset, as the forced unloading of card art names it.</summary>
    private static string BundleNameOf(string assetName) => "assets/assetbundle/" + assetName + AssetSettings.AssetBundleExtension;

    private static string F(string format, params object[] arguments) => string.Format(CultureInfo.InvariantCulture, format, arguments);

    /// <exception cref="ArgumentException">The text is not one plain path segment.</exception>
    private static string Segment(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Contains('/') || text.Contains('\\') || text.Contains(':') || text.Contains("..", StringComparison.Ordinal) || text.Contains('\0'))
        {
            throw new ArgumentException($"\"{text}\" is not a plain asset name: it holds a separator, a root or \"..\".", nameof(text));
        }
        return text;
    }
}
