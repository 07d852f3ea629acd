using System.Collections;
using Common.Data;
using Common.Story;
using Data;
using DataUtility;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using WebAPI;
using DataPlayer = Data.Player;

namespace Navigation;

/// <summary>
/// The story screen's context ("StoryScene") and its shared store. The story module's preload, stepped while the
/// loading screen shows, fetches the player's chapters, newly opened stages, stages and supporters, builds the story
/// records and the store's stage table in wire order, queues every picture the map needs on the one loader and loads
/// them in one batch under the loading bar, and readies the story music. The screen and its views then read chapters,
/// stages, supporters and assets from it; the bookkeeping lists only grow, so a later lazy load queues only what is
/// new.
/// </summary>
public sealed class StorySceneContext : ISceneContext, ISceneHaveLoadContext
{
    public const string SceneName = "StoryScene";

    /// <summary>The openers that bring the player back to a stage.</summary>
    public const string FromBattle = "BattleScene";
    public const string FromTalk = "EventTalkScene";
    public const string FromCharacter = "CharacterScene";
    public const string FromShop = "ShopScene";

    /// <summary>The icons of the return stage's enemies are loaded for the first three only.</summary>
    public const int ReturnEnemyIcons = 3;

    /// <summary>The pictures behind the chapter map, one per group of chapters.</summary>
    public const int MapBackgrounds = 5;

    private const int None = -1;

    public List<Chapter> MainChapterList = [];
    public List<Chapter> SubChapterList = [];
    public List<NextChapter> NextOpenCapterList = [];
    public List<SubStage> SubStageList = [];
    public List<int> AlreadyLoadCharacter = [];
    public List<int> AlreadyLoadCharacterIcon = [];
    public List<string> AlreadyLoadSideStoryBG = [];
    public List<int> AlreadyLoadGroupID = [];
    public List<int> AlreadyLoadSubChapterID = [];
    public List<string> AlreadyLoadBossIcon = [];
    public List<RentalFriend> FriendList = [];
    public int LeaguePoint;

    /// <param name="sceneName">The scene the player comes from, or none.</param>
    /// <param name="chapterID">The chapter to come back to; below 1 is none.</param>
    /// <param name="stageID">The stage to come back to, -1 for none.</param>
    public StorySceneContext(string? sceneName, int chapterID, int stageID)
    {
        BeforSceneName = sceneName;
        ReturnChapterID = chapterID < 1 ? None : chapterID;
        ReturnStageID = stageID;
    }

    public LoadSceneContext? LoadSceneContextData { get; set; }

    /// <summary>The screen's one asset loader, taken by the preload.</summary>
    public IAssetLoader? Assets { get; set; }

    public NewOpenStage? NewOpenStageData { get; set; }

    public PlayerData? PlayerData { get; set; }

    public int ReturnStageID { get; set; }

    public int ReturnChapterID { get; set; }

    public string? BeforSceneName { get; set; }

    /// <summary>The fighter the player fights with.</summary>
    public int MyCharacterID { get; set; }

    /// <summary>The skeleton name of that fighter's first costume.</summary>
    public string? MyCharacterName { get; set; }

    public int BestStageID { get; set; }

    public int BestChapterID { get; set; }

    public CharacterSceneContext? CharacterSceneContext { get; set; }

    public SkillSceneContext? SkillSceneContext { get; set; }

    public bool IsCharacterActive { get; set; }

    public bool IsSkillActive { get; set; }

    /// <summary>How many more times the player may fight with a supporter today.</summary>
    public int RemainRentalNum { get; set; }

    /// <summary>The item icons queued.</summary>
    public List<int> LoadItemID { get; set; } = [];

    private IAssetLoader Loader => Assets ?? throw new InvalidOperationException("The story screen's assets are taken by its preload.");

    public IEnumerator Preload() => ScenePreload.Run(this);

    /// <summary>Releases every asset loaded for the screen.</summary>
    public void Dispose()
    {
        Common.LayoutPictures.Forget(SceneName, Assets);
        Assets?.Dispose();
        Assets = null;
    }

    /// <summary>Lays the fighter screen over the story screen, shown or hidden as <see cref="IsCharacterActive"/> says.</summary>
    public IEnumerator LoadCharacterScene()
    {
        CharacterSceneContext = new CharacterSceneContext
        {
            BeforeSceneName = SceneName, IsActive = IsCharacterActive, NonChangeBGMFlag = true, ChapterID = ReturnChapterID, StageID = ReturnStageID,
        };
        yield return SceneController.AddScene(CharacterSceneContext.SceneName, CharacterSceneContext);
    }

    /// <summary>Lays the skill screen over the story screen, shown or hidden as <see cref="IsSkillActive"/> says.</summary>
    public IEnumerator LoadSkillScene()
    {
        SkillSceneContext = new SkillSceneContext
        {
            BeforeSceneName = SceneName, IsActive = IsSkillActive, NonChangeBGMFlag = true, ChapterID = ReturnChapterID, StageID = ReturnStageID,
        };
        yield return SceneController.AddScene(SkillSceneContext.SceneName, SkillSceneContext);
    }

    /// <summary>
    /// Turns one side story of the stage list into a group of <see cref="SubStageList"/> and returns its id; -1 when
    /// no side chapter is its parent or it is there already.
    /// </summary>
    public int SetLoadSubStage(KeyValuePair<string, GetUserStageList.SubStoryListItem> subStage, int chapterID)
    {
        var (key, item) = subStage;
        if (SubChapterList.All(chapter => chapter.ChapterID != item.parent_id))
        {
            return None;
        }
        var id = DataPlayer.RecordKey.Parse(key);
        if (AlreadyLoadSubChapterID.Contains(id))
        {
            return None;
        }
        SubStageList.Add(SubStage.CreateFrom(key, chapterID, item));
        AlreadyLoadSubChapterID.Add(id);
        return id;
    }

    /// <summary>Opens each closed side chapter that has an open stage in one of its groups.</summary>
    public void SubStageLoadAfterFunc()
    {
        foreach (var chapter in SubChapterList.Where(chapter => !chapter.OpenFlag))
        {
            if (GroupsOf(chapter.ChapterID).Any(group => group.StageList.Any(stage => stage.OpenFlag > 0)))
            {
                chapter.SetOpenFlag(true);
            }
        }
    }

    /// <summary>The group and every group below it, breadth first.</summary>
    public List<SubStage> GetSubStageChild(SubStage firstChapter)
    {
        var result = new List<SubStage> { firstChapter };
        var queue = new Queue<int>([firstChapter.SubStageCapterID]);
        while (queue.TryDequeue(out var parent))
        {
            foreach (var child in SubStageList.Where(group => group.ParentID == parent && !result.Contains(group)))
            {
                result.Add(child);
                queue.Enqueue(child.SubStageCapterID);
            }
        }
        return result;
    }

    public Chapter? GetChapterData(int chapterID, bool isSub) => GetChapterList(isSub).Find(chapter => chapter.ChapterID == chapterID);

    public int GetChapterIndex(int chapterID, bool isSub) => GetChapterList(isSub).FindIndex(chapter => chapter.ChapterID == chapterID);

    public List<Chapter> GetChapterList(bool isSub) => isSub ? SubChapterList : MainChapterList;

    public List<NextChapter> GetNextOpenCapterList() => NextOpenCapterList;

    /// <summary>The stars earned in a chapter: over its stages of the table, else over its side-story groups.</summary>
    public int GetNowStarNum(int chapterID) => StagesOf(chapterID).Sum(stage => stage.EarnedStars);

    /// <summary>The stars a chapter can give, three a stage, none for prologues and epilogues.</summary>
    public int GetNowStarMax(int chapterID) => StagesOf(chapterID).Sum(stage => stage.PossibleStars);

    /// <summary>Queues an item icon unless it is queued already; the caller loads.</summary>
    public bool AddAssetsItemIcon(int iconID)
    {
        if (LoadItemID.Contains(iconID))
        {
            return false;
        }
        Loader.Add(AssetPathGetting.GetItemIcon(iconID));
        LoadItemID.Add(iconID);
        return true;
    }

    /// <summary>Queues a boss button's on and off pictures; false when there is no name or they are queued already.</summary>
    public bool QueueBossIcon(string? name)
    {
        if (string.IsNullOrEmpty(name) || AlreadyLoadBossIcon.Contains(name))
        {
            return false;
        }
        Loader.Add(AssetPathGetting.GetStoryCharacterOn(name));
        Loader.Add(AssetPathGetting.GetStoryCharacterOff(name));
        AlreadyLoadBossIcon.Add(name);
        return true;
    }

    /// <summary>Queues a fighter's icon unless it is queued already.</summary>
    public void QueueFighterIcon(int characterId)
    {
        if (!AlreadyLoadCharacterIcon.Contains(characterId))
        {
            Loader.Add(AssetPathGetting.GetCharacterIcon(characterId));
            AlreadyLoadCharacterIcon.Add(characterId);
        }
    }

    /// <summary>
    /// The return stage's drop icons and its first enemies' icons. A stage the table lacks (the server no longer lists
    /// it) has nothing to show, so it queues nothing.
    /// </summary>
    internal void QueueReturnStage()
    {
        if (ReturnChapterID == None || ReturnStageID == None || Stage.Manager.Get(ReturnStageID) is not { } stage)
        {
            return;
        }
        foreach (var drop in stage.DropItemList)
        {
            AddAssetsItemIcon(RewardData.GetCommonData((RewardData.CategoryType)drop.item_type, drop.item_id, null).IconID);
        }
        foreach (var enemy in stage.EnemyID.Take(ReturnEnemyIcons))
        {
            QueueFighterIcon(enemy);
        }
    }

    private IEnumerable<Stage> StagesOf(int chapterID)
    {
        var main = Stage.Manager.GetAll().Where(stage => stage.ChapterID == chapterID).ToList();
        return main.Count > 0 ? main : GroupsOf(chapterID).SelectMany(group => group.StageList);
    }

    private IEnumerable<SubStage> GroupsOf(int chapterID) => SubStageList.Where(group => group.SubStageCapterID == chapterID);
}
