using System.Collections;
using Common;
using Common.Data;
using Common.Story;
using Common.Tutorial;
using Data;
using Data.Master;
using DataUtility;
using Engine;
using Load;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Orvik.WebAPI;
using Sound.Data;
using Tutorial;
using WebAPI;
using DataPlayer = Data.Player;

namespace Navigation;

/// <summary>
/// The story screen's context ("StoryScene") and its shared store. Its preload, stepped while the loading screen
/// shows, fetches the player's chapters, newly opened stages, stages and supporters, builds the story records and the
/// store's stage table in wire order, queues every picture the map needs on the one loader and loads them in one batch
/// under the loading bar, and readies the story music. The screen and its views then read chapters, stages,
/// supporters and assets from it; the bookkeeping lists only grow, so a later lazy load queues only what is new.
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

    public IEnumerator Preload()
    {
        MainChapterList = [];
        SubChapterList = [];
        NextOpenCapterList = [];
        Assets?.Dispose();
        Assets = AssetManager.GetLoader();
        PlayerData = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The story screen needs a signed-in player.");
        LoadItemID = [];

        if (!PlayerData.IsCompleted(TutorialStatus.Story) && BeforSceneName == FromTalk)
        {
            yield return World.Current.Registry.Get<TutorialManager>().SetTutorialStatus(TutorialStatus.Story);
        }

        LeaguePoint = DataPlayer.Profile.Manager.Get(PlayerData.PlayerID)?.Record.LeaguePoint ?? 0;

        var chapters = new GetUserChapterList { Request = { player_id = PlayerData.PlayerID } };
        yield return chapters.Call();
        chapters.ThrowIfError(WebAPIExceptionType.NoError);
        TakeChapters(Answer(chapters));

        var opened = new CheckTmpOpenStage { Request = { player_id = PlayerData.PlayerID, check_type = CheckTmpOpenStage.StoryCheck } };
        yield return opened.Call();
        NewOpenStageData = NewOpenStage.CreateFrom(Answer(opened).opened_info);

        Stage.Manager.Clear();
        SubStageList.Clear();
        var stages = new GetUserStageList
        {
            Request = { player_id = PlayerData.PlayerID, chapter_id_list = [.. MainChapterList.Select(chapter => (object?)chapter.ChapterID)] },
        };
        yield return stages.Call();
        stages.ThrowIfError(WebAPIExceptionType.NoError);
        TakeStages(Answer(stages));
        SubStageLoadAfterFunc();

        var supporters = new GetRentalCharacterList { Request = { player_id = PlayerData.PlayerID } };
        yield return supporters.Call();
        if (supporters.Response is { } offered)
        {
            foreach (var (key, item) in offered.supporter_list ?? [])
            {
                FriendList.Add(RentalFriend.CreateFrom(key, item));
            }
            RemainRentalNum = offered.rental_limit_count;
        }

        MyCharacterID = PlayerData.SelectedCharacterID;
        for (var picture = 1; picture <= MapBackgrounds; picture++)
        {
            Loader.Add(AssetPathGetting.GetStoryMapBG(picture));
        }
        Loader.Add(StoryLayoutPictures.Paths);
        QueueFighters();
        QueueBossIcons();
        Loader.Add(AssetPathGetting.GetCharacterBgName(MyCharacterID));
        if (MyCharacterName is { } figure)
        {
            Loader.Add(AssetPathGetting.GetBattleCharacter(figure));
        }
        AlreadyLoadCharacter.Add(MyCharacterID);
        QueueReturnStage();

        if (BeforSceneName == FromShop)
        {
            if (IsSkillActive)
            {
                yield return LoadSkillScene();
            }
            else if (IsCharacterActive)
            {
                yield return LoadCharacterScene();
            }
        }

        LoadSceneContextData?.SetAssets(Loader);
        yield return Loader.Load();
        Common.LayoutPictures.Use(SceneName, Loader);
        yield return SoundManager.BGMPlayer.Ready([SoundIDWork.BGMStory]);
        yield return SoundManager.Ready(SoundIDWork.SEDeckChange01);
    }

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

    /// <summary>Loads a boss button's two pictures unless they are queued already.</summary>
    public IEnumerator LoadBossIcon(string? name)
    {
        if (QueueBossIcon(name))
        {
            yield return Loader.Load();
        }
    }

    /// <summary>Side stories stay closed: nothing fetches their chapters.</summary>
    public IEnumerator CallSubChapter(int chapterID, bool isContext)
    {
        yield break;
    }

    /// <summary>Side stories stay closed: nothing fetches their stages.</summary>
    public IEnumerator CallSubAllStage(int chapterID, GetUserStageList.ResponseParams? userStageList)
    {
        yield break;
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

    /// <summary>Loads the pictures of one side story under the connecting indicator: its background and its parts' titles.</summary>
    public IEnumerator LoadSubQuestAssets(SubStage data)
    {
        using var connecting = CommonModule.ShowConnecting();
        var costume = DataPlayer.Character.Manager.Get(data.CharacterID) is { } owned ? CharacterCostumeMaster.Manager.Get(owned.CostumeID) : null;
        if (costume is not null && !AlreadyLoadSideStoryBG.Contains(costume.Spine))
        {
            Loader.Add(AssetPathGetting.GetSideStoryBG(costume.Spine));
            yield return Loader.Load();
            AlreadyLoadSideStoryBG.Add(costume.Spine);
        }
        foreach (var group in GetSubStageChild(data).Where(group => group.StageList.Count > 0).Select(group => group.StageList[0].GroupID))
        {
            if (!AlreadyLoadGroupID.Contains(group))
            {
                AlreadyLoadGroupID.Add(group);
                Loader.Add(AssetPathGetting.GetStoryChapterNameSide(group));
                Loader.Add(AssetPathGetting.GetStoryChapterSide(group));
            }
        }
        yield return Loader.Load();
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

    /// <summary>The call's answer; a call without one ends the preload with its error.</summary>
    private static TResponse Answer<TRequest, TResponse>(Orvik.WebAPI.WebAPI<TRequest, TResponse> call)
        where TRequest : RequestBase, new()
        where TResponse : ResponseBase
    {
        if (call.Response is { } answer)
        {
            return answer;
        }
        call.ThrowIfError(WebAPIExceptionType.NoError);
        throw new InvalidDataException($"\"{call.Path}\" came back without an answer.");
    }

    private void TakeChapters(GetUserChapterList.ResponseParams answer)
    {
        BestChapterID = answer.best_chapter_id;
        foreach (var series in (answer.main_series_list ?? []).Values)
        {
            foreach (var (key, item) in series.chapter_list ?? [])
            {
                var chapter = Chapter.CreateFrom(key, item);
                if (chapter.ChapterID <= BestChapterID)
                {
                    chapter.SetOpenFlag(true);
                }
                MainChapterList.Add(chapter);
                Loader.Add(AssetPathGetting.GetStoryChapter(chapter.ChapterID));
                Loader.Add(AssetPathGetting.GetStoryChapter2(chapter.ChapterID));
                Loader.Add(AssetPathGetting.GetStoryChapterName(chapter.ChapterID));
            }
        }
        foreach (var series in (answer.sub_series_list ?? []).Values)
        {
            SubChapterList.AddRange((series.chapter_list ?? []).Select(entry => Chapter.CreateFrom(entry.Key, entry.Value)));
        }
        NextOpenCapterList.AddRange((answer.next_open_chapter_list ?? []).Select(entry => NextChapter.CreateFrom(entry.Key, entry.Value)));
        MainChapterList = [.. MainChapterList.OrderBy(chapter => chapter.ChapterID)];
        SubChapterList = [.. SubChapterList.OrderBy(chapter => chapter.ChapterID)];
        NextOpenCapterList = [.. NextOpenCapterList.OrderBy(chapter => chapter.ChapterID)];
    }

    private void TakeStages(GetUserStageList.ResponseParams answer)
    {
        BestStageID = answer.best_stage_id;
        foreach (var (chapterKey, stages) in answer.user_stage_list?.tmp_main_story_list ?? [])
        {
            var chapterId = DataPlayer.RecordKey.Parse(chapterKey);
            foreach (var (stageKey, item) in stages ?? [])
            {
                Stage.Manager.Add(Stage.CreateFrom(stageKey, chapterId, item));
            }
        }
    }

    /// <summary>Every fighter's icon, name, select pictures and boss pair, whether owned or not, and the player's own figure name.</summary>
    private void QueueFighters()
    {
        foreach (var fighter in CharacterStatusMaster.Manager.GetAll())
        {
            if (CharacterCostumeMaster.Manager.Get(fighter.InitCostumeID) is { } costume)
            {
                QueueFighterIcon(costume.CharacterID);
                Loader.Add(AssetPathGetting.GetCharacterName(fighter.CharacterID));
                QueueBossIcon(costume.Spine);
                if (costume.CharacterID == MyCharacterID)
                {
                    MyCharacterName = costume.Spine;
                }
            }
            Loader.Add(AssetPathGetting.GetStoryStageCharacter(fighter.CharacterID));
            Loader.Add(AssetPathGetting.GetCharacterSelectIcon(fighter.CharacterID));
            Loader.Add(AssetPathGetting.GetCharacterSelectIconName(fighter.CharacterID));
            Loader.Add(AssetPathGetting.GetCharacterSelectLockIcon(fighter.CharacterID));
        }
    }

    private void QueueBossIcons()
    {
        foreach (var stage in Stage.Manager.GetAll().Where(stage => stage.Type == StageType.Boss))
        {
            QueueBossIcon(stage.BossIcon);
        }
        foreach (var stage in SubStageList.SelectMany(group => group.StageList).Where(stage => stage.Type == StageType.Boss))
        {
            QueueBossIcon(stage.BossIcon);
        }
    }

    /// <summary>Queues a boss button's on and off pictures; false when there is no name or they are queued already.</summary>
    private bool QueueBossIcon(string? name)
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

    private void QueueFighterIcon(int characterId)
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
