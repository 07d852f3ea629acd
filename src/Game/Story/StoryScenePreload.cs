/*
 * Fills a StorySceneContext for the story screen, as a coroutine whose web calls and loads are
 * each awaited in turn. The order matters: the chapter answer supplies the ids for the stage
 * request, and the stage answer fills the global Stage.Manager, from which the boss icons are then
 * queued. TakeChapters and TakeStages turn answers into records, while QueueFighters and
 * QueueBossIcons only queue pictures. Nothing queued on the shared loader is awaited until the
 * single Load near the end, so new pictures must be added before it.
 */
using System.Collections;
using Common;
using Common.Data;
using Common.Story;
using Common.Tutorial;
using Data;
using Data.Master;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Orvik.WebAPI;
using Sound.Data;
using WebAPI;
using DataPlayer = Data.Player;

namespace Story;

/// <summary>
/// The story screen's preload, stepped while the loading screen shows: fetches the player's chapters, newly opened
/// stages, stages and supporters, builds the story records and the store's stage table in wire order, queues every
/// picture the map needs on the one loader and loads them in one batch under the loading bar, and readies the story
/// music.
/// </summary>
public sealed class StoryScenePreload : IScenePreload<StorySceneContext>
{
    [Service] private TutorialManager tutorial = null!;

    public IEnumerator Preload(StorySceneContext context)
    {
        // As this is an iterator, the null check and the missing-player exception below surface
        // when the coroutine is first stepped, not when Preload is called.
        ArgumentNullException.ThrowIfNull(context);
        context.MainChapterList = [];
        context.SubChapterList = [];
        context.NextOpenCapterList = [];
        // A context preloaded before still holds its earlier loader, which is disposed here before
        // the reference is overwritten.
        context.Assets?.Dispose();
        var loader = context.Assets = AssetManager.GetLoader();
        var player = context.PlayerData = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The story screen needs a signed-in player.");
        context.LoadItemID = [];

        if (!player.IsCompleted(TutorialStatus.Story) && context.BeforSceneName == StorySceneContext.FromTalk)
        {
            yield return tutorial.SetTutorialStatus(TutorialStatus.Story);
        }

        context.LeaguePoint = DataPlayer.Profile.Manager.Get(player.PlayerID)?.Record.LeaguePoint ?? 0;

        var chapters = new GetUserChapterList { Request = { player_id = player.PlayerID } };
        yield return chapters.Call();
        chapters.ThrowIfError(WebAPIExceptionType.NoError);
        TakeChapters(context, loader, Answer(chapters));

        var opened = new CheckTmpOpenStage { Request = { player_id = player.PlayerID, check_type = CheckTmpOpenStage.StoryCheck } };
        yield return opened.Call();
        context.NewOpenStageData = NewOpenStage.CreateFrom(Answer(opened).opened_info);

        // The stage table is shared beyond this context, so it is emptied before TakeStages adds
        // to it; otherwise stages from an earlier visit would remain.
        Stage.Manager.Clear();
        context.SubStageList.Clear();
        // Asks for the main chapters only, so TakeChapters must have filled MainChapterList; side
        // chapters are not in the list sent.
        var stages = new GetUserStageList
        {
            Request = { player_id = player.PlayerID, chapter_id_list = [.. context.MainChapterList.Select(chapter => (object?)chapter.ChapterID)] },
        };
        yield return stages.Call();
        stages.ThrowIfError(WebAPIExceptionType.NoError);
        TakeStages(context, Answer(stages));
        context.SubStageLoadAfterFunc();

        var supporters = new GetRentalCharacterList { Request = { player_id = player.PlayerID } };
        yield return supporters.Call();
        // Supporters are optional: without an answer the preload carries on and leaves FriendList
        // and RemainRentalNum as they were, whereas chapters, opened stages and stages go through
        // Answer, which throws.
        if (supporters.Response is { } offered)
        {
            foreach (var (key, item) in offered.supporter_list ?? [])
            {
                context.FriendList.Add(RentalFriend.CreateFrom(key, item));
            }
            context.RemainRentalNum = offered.rental_limit_count;
        }

        // Must be set before QueueFighters, which compares each fighter's costume with it to find
        // MyCharacterName, used a few lines below for the battle figure.
        context.MyCharacterID = player.SelectedCharacterID;
        for (var picture = 1; picture <= StorySceneContext.MapBackgrounds; picture++)
        {
            loader.Add(AssetPathGetting.GetStoryMapBG(picture));
        }
        loader.Add(StoryLayoutPictures.Paths);
        QueueFighters(context, loader);
        QueueBossIcons(context);
        loader.Add(AssetPathGetting.GetCharacterBgName(context.MyCharacterID));
        if (context.MyCharacterName is { } figure)
        {
            loader.Add(AssetPathGetting.GetBattleCharacter(figure));
        }
        context.AlreadyLoadCharacter.Add(context.MyCharacterID);
        context.QueueReturnStage();

        // Coming back from the shop, one sub-scene at most is loaded; the skill scene wins if both
        // flags are set.
        if (context.BeforSceneName == StorySceneContext.FromShop)
        {
            if (context.IsSkillActive)
            {
                yield return context.LoadSkillScene();
            }
            else if (context.IsCharacterActive)
            {
                yield return context.LoadCharacterScene();
            }
        }

        context.LoadSceneContextData?.SetAssets(loader);
        yield return loader.Load();
        LayoutPictures.Use(StorySceneContext.SceneName, loader);
        yield return SoundManager.BGMPlayer.Ready([SoundIDWork.BGMStory]);
        yield return SoundManager.Ready(SoundIDWork.SEDeckChange01);
    }

    /// <summary>The call's answer; a call without one ends the preload with its error.</summary>
    private static TResponse Answer<TRequest, TResponse>(WebAPI<TRequest, TResponse> call)
        where TRequest : RequestBase, new()
        where TResponse : ResponseBase
    {
        if (call.Response is { } answer)
        {
            return answer;
        }
        // ThrowIfError may find no error to report even though the answer is missing, so the
        // exception below makes sure this method never returns null.
        call.ThrowIfError(WebAPIExceptionType.NoError);
        throw new InvalidDataException($"\"{call.Path}\" came back without an answer.");
    }

    private static void TakeChapters(StorySceneContext context, IAssetLoader loader, GetUserChapterList.ResponseParams answer)
    {
        context.BestChapterID = answer.best_chapter_id;
        foreach (var series in (answer.main_series_list ?? []).Values)
        {
            foreach (var (key, item) in series.chapter_list ?? [])
            {
                var chapter = Chapter.CreateFrom(key, item);
                // The best chapter itself counts as open: with a best id of 5, chapters up to 5
                // are flagged and chapter 6 keeps whatever CreateFrom gave it.
                if (chapter.ChapterID <= context.BestChapterID)
                {
                    chapter.SetOpenFlag(true);
                }
                context.MainChapterList.Add(chapter);
                loader.Add(AssetPathGetting.GetStoryChapter(chapter.ChapterID));
                loader.Add(AssetPathGetting.GetStoryChapter2(chapter.ChapterID));
                loader.Add(AssetPathGetting.GetStoryChapterName(chapter.ChapterID));
            }
        }
        // Side chapters become records only; unlike main chapters they get no open flag and queue
        // no pictures here.
        foreach (var series in (answer.sub_series_list ?? []).Values)
        {
            context.SubChapterList.AddRange((series.chapter_list ?? []).Select(entry => Chapter.CreateFrom(entry.Key, entry.Value)));
        }
        context.NextOpenCapterList.AddRange((answer.next_open_chapter_list ?? []).Select(entry => NextChapter.CreateFrom(entry.Key, entry.Value)));
        // Sorting by id fixes each chapter's place in the list, and BackGroundScroll picks the map
        // picture by that place: the fourth chapter, at index 3, takes entry 2 of
        // PictureOfChapter.
        context.MainChapterList = [.. context.MainChapterList.OrderBy(chapter => chapter.ChapterID)];
        context.SubChapterList = [.. context.SubChapterList.OrderBy(chapter => chapter.ChapterID)];
        context.NextOpenCapterList = [.. context.NextOpenCapterList.OrderBy(chapter => chapter.ChapterID)];
    }

    private static void TakeStages(StorySceneContext context, GetUserStageList.ResponseParams answer)
    {
        context.BestStageID = answer.best_stage_id;
        // The chapter id comes from the outer key and is handed to every stage under it; a missing
        // list or a null group simply adds no stages. Stages are not sorted, and ChapterBanner
        // gives them layout places in the order GetAll returns them.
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
    private static void QueueFighters(StorySceneContext context, IAssetLoader loader)
    {
        foreach (var fighter in CharacterStatusMaster.Manager.GetAll())
        {
            // A fighter whose initial costume is not in the master data loses its icon, name and
            // boss pair, but the four pictures after this block are still queued.
            if (CharacterCostumeMaster.Manager.Get(fighter.InitCostumeID) is { } costume)
            {
                context.QueueFighterIcon(costume.CharacterID);
                loader.Add(AssetPathGetting.GetCharacterName(fighter.CharacterID));
                context.QueueBossIcon(costume.Spine);
                if (costume.CharacterID == context.MyCharacterID)
                {
                    context.MyCharacterName = costume.Spine;
                }
            }
            loader.Add(AssetPathGetting.GetStoryStageCharacter(fighter.CharacterID));
            loader.Add(AssetPathGetting.GetCharacterSelectIcon(fighter.CharacterID));
            loader.Add(AssetPathGetting.GetCharacterSelectIconName(fighter.CharacterID));
            loader.Add(AssetPathGetting.GetCharacterSelectLockIcon(fighter.CharacterID));
        }
    }

    private static void QueueBossIcons(StorySceneContext context)
    {
        // Reads the stages TakeStages stored, so it must run after it. ChapterBanner.LoadBossIcon
        // later loads, one at a time, icons of its chapter not listed in AlreadyLoadBossIcon.
        foreach (var stage in Stage.Manager.GetAll().Where(stage => stage.Type == StageType.Boss))
        {
            context.QueueBossIcon(stage.BossIcon);
        }
        foreach (var stage in context.SubStageList.SelectMany(group => group.StageList).Where(stage => stage.Type == StageType.Boss))
        {
            context.QueueBossIcon(stage.BossIcon);
        }
    }
}
