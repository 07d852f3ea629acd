using System.Collections;
using Common;
using Common.Data;
using Data;
using Data.Master;
using DataUtility;
using Engine;
using Engine.Drawing;
using EventBattle.Data;
using EventBattle.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.WebAPI;
using Sound.Data;
using WebAPI;
using Owned = Data.Player;

namespace Event;

/// <summary>
/// What the event screen shows, loaded before it opens, and the store every event window reads. Its load fetches the
/// chapters and stages, the newly opened stages, the open and finished limited-time events with their banners,
/// queues every fighter's pictures and the selected fighter's figure on the one loader under the loading bar, readies
/// the music and fixes the tab that opens first.
/// </summary>
public sealed class EventStore : IDisposable
{
    public const string BannerFailure = "EventSceneContext.Preload() バナー読み込みに失敗しました。：";

    /// <summary>Entries fetched per ranking list.</summary>
    public readonly int LimitedEventRankingNum;

    private int limitedNonPlayNum;

    /// <param name="startTab">The tab to open: 1 limited, 2 weekday, 3 finished; -1 none (the limited tab).</param>
    /// <param name="returnChapterID">The chapter to come back to; -1 none. A known chapter's kind picks the tab instead.</param>
    public EventStore(int startTab = EventSceneContext.NoTab, int returnChapterID = EventSceneContext.NoTab)
    {
        LimitedEventRankingNum = EventDetail.RankingPageSize;
        StartTab = startTab;
        ReturnChapterID = returnChapterID;
    }

    public NewOpenStage? NewOpenStageData { get; set; }

    /// <summary>The screen's one asset loader, taken by the preload and released with the context.</summary>
    public IAssetLoader? Assets { get; set; }

    public PlayerData? PlayerData { get; set; }

    public List<EventChapter> ChapterList { get; set; } = [];

    /// <summary>The limited-time events open now.</summary>
    public List<LimitedEvent> EventList { get; set; } = [];

    /// <summary>The limited-time events finished but still listed.</summary>
    public List<LimitedEvent> FinishEventList { get; set; } = [];

    public int MyCharacterID { get; set; }

    /// <summary>The skeleton name of the selected fighter's worn costume.</summary>
    public string? MyCharacterName { get; set; }

    /// <summary>Weekday battles left today.</summary>
    public int EventRemainCount { get; set; }

    /// <summary>The item icons queued on <see cref="Assets"/>, so none is queued twice.</summary>
    public List<int> LoadItemID { get; set; } = [];

    /// <summary>The tab to open first; -1 none. The tab windows clear it once used.</summary>
    public int StartTab { get; set; }

    /// <summary>A weekday chapter is open off its own day, or one is open with weekday battles left.</summary>
    public bool DailyOpenFlag { get; set; }

    /// <summary>A chapter's time ran out while the screen was shown.</summary>
    public bool EventEndFlag { get; set; }

    /// <summary>The stages of the load's last stage-list call.</summary>
    public List<EventStage> StageList { get; set; } = [];

    public int ReturnChapterID { get; set; }

    private IAssetLoader Loader => Assets ?? throw new InvalidOperationException("The event screen's assets are taken by its load.");

    /// <summary>The store the preload of <paramref name="context"/> loaded.</summary>
    public static EventStore Of(EventSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.Loaded as EventStore ?? throw new InvalidOperationException("The event screen's context is not loaded.");
    }

    /// <summary>Loads everything the screen opens with; <paramref name="loading"/>'s bar follows the pictures.</summary>
    public IEnumerator Load(LoadSceneContext? loading)
    {
        PlayerData = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The event screen needs a signed-in player.");
        Assets?.Dispose();
        Assets = AssetManager.GetLoader();
        LoadItemID = [];

        // Opens what every player starts with; its answer says nothing the screen needs.
        yield return new CheckOpenStage { Request = { player_id = PlayerData.PlayerID } }.Call();

        yield return LoadFunc();

        if (ReturnChapterID > 0 && ChapterList.Find(chapter => chapter.ChapterID == ReturnChapterID) is { } returning)
        {
            StartTab = returning.Type == EventChapter.LimitedChapter ? EventSceneContext.LimitedTab : EventSceneContext.DailyTab;
        }

        MyCharacterID = PlayerData.SelectedCharacterID;
        QueueFighters();
        QueueWeekdayPictures();

        var events = new EventGet { Request = { player_id = PlayerData.PlayerID } };
        yield return events.Call();
        EventList = [];
        FinishEventList = [];
        if (events.Error is null && events.Response is { error_code: 0 } listed)
        {
            EventList.AddRange((listed.open_event_list ?? []).Select(LimitedEvent.Create));
            FinishEventList.AddRange((listed.close_event_list ?? []).Select(LimitedEvent.Create));
        }

        loading?.SetAssets(Loader);
        yield return Loader.Load();

        yield return LoadBanner(EventList);
        yield return LoadBanner(FinishEventList);

        yield return PreloadSounds.ReadyMusic(SoundIDWork.BGMHome);
        yield return PreloadSounds.ReadyEach([SoundIDWork.SEDeckChange01, SoundIDWork.SECharacterChange]);
    }

    /// <summary>Fetches the chapters, the weekday count, the flags, the stages and the newly opened stages anew.</summary>
    public IEnumerator ReLoad() => LoadFunc();

    /// <summary>
    /// The chapter and stage part of the load: the chapter list, then the stages of the open limited-time chapters and
    /// of the open weekday chapters (each call only when there is such a chapter), then the newly opened stages. A
    /// failed call raises its error and ends the load there.
    /// </summary>
    public IEnumerator LoadFunc()
    {
        var player = PlayerData ?? throw new InvalidOperationException("The event screen needs a signed-in player.");
        var chapters = new GetUserEventChapterList { Request = { player_id = player.PlayerID } };
        yield return chapters.Call();
        var answer = Answer(chapters);

        var chapterList = new List<EventChapter>();
        EventRemainCount = answer.event_remaining_count;
        DailyOpenFlag = false;
        foreach (var (key, item) in answer.chapter_list ?? [])
        {
            var chapter = EventChapter.CreateFrom(key, this, item);
            chapterList.Add(chapter);
            if (chapter.OpenFlag == 1 && chapter.Type != EventChapter.LimitedChapter && (!chapter.IsNowOpenWeekTime() || EventRemainCount >= 1))
            {
                DailyOpenFlag = true;
            }
        }
        ChapterList = chapterList;

        limitedNonPlayNum = 0;
        var stageList = new List<EventStage>();
        foreach (var (type, call) in EventStageRequests.For(answer, player.PlayerID))
        {
            yield return call.Call();
            var kind = type == EventStageRequests.LimitedChapter ? EventType.LimitedPoint : EventType.Daily;
            stageList = [.. (Answer(call).stage_list ?? []).Select(entry => EventStage.CreateFrom(entry.Key, kind, entry.Value))];
            if (kind == EventType.LimitedPoint)
            {
                limitedNonPlayNum = stageList.Count(stage => stage.NewFlag == 1);
            }
        }
        StageList = stageList;

        var opened = new CheckTmpOpenStage { Request = { player_id = player.PlayerID, check_type = CheckTmpOpenStage.EventCheck } };
        yield return opened.Call();
        NewOpenStageData = NewOpenStage.CreateFrom(Answer(opened).opened_info);
    }

    /// <summary>
    /// Downloads the events' banners from the banner folder, all at once; one that fails, or whose path could leave the
    /// folder, is logged and skipped, and the others still load.
    /// </summary>
    public IEnumerator LoadBanner(List<LimitedEvent> argEventList)
    {
        ArgumentNullException.ThrowIfNull(argEventList);
        var fetches = argEventList.Select(limited => BannerPicture.Start(BannerPicture.Folder, limited.banner_path)).ToArray();
        foreach (var (limited, fetch) in argEventList.Zip(fetches))
        {
            Texture? picture = null;
            yield return BannerPicture.Wait(fetch, texture => picture = texture);
            if (picture is null)
            {
                Log.Warning(BannerFailure + BannerPicture.Folder + limited.banner_path);
                continue;
            }
            limited.SetBannerTexture(picture);
        }
    }

    /// <summary>Queues and loads the icons of the stages' drop items not queued before; loads nothing when all are.</summary>
    public IEnumerator LoadStageDropItemIcon(IEnumerable<EventStage> stageDataList)
    {
        ArgumentNullException.ThrowIfNull(stageDataList);
        var before = LoadItemID.Count;
        foreach (var drop in stageDataList.SelectMany(stage => stage.DropItemList))
        {
            QueueItemIcon(RewardData.GetCommonData((RewardData.CategoryType)drop.item_type, drop.item_id, null).IconID);
        }
        if (LoadItemID.Count > before)
        {
            yield return Loader.Load();
        }
    }

    public IEnumerator LoadStageDropItemIcon(EventStage stageData) => LoadStageDropItemIcon([stageData]);

    /// <summary>Queues and loads the icons of every prize of the detail's point and ranking rewards not queued before.</summary>
    public IEnumerator LoadRewardItemIcon(EventDetailInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var before = LoadItemID.Count;
        var prizes = info.PointRewardInfoList.SelectMany(reward => reward.RewardList).Concat(info.RankingRewardList.SelectMany(reward => reward.RewardList));
        foreach (var prize in prizes)
        {
            QueueItemIcon(prize.GetCommonData().IconID);
        }
        if (LoadItemID.Count > before)
        {
            yield return Loader.Load();
        }
    }

    public int GetLimitedNonPlayNum() => limitedNonPlayNum;

    public List<EventStage> GetStageList() => StageList;

    public void SetEventEndFlag() => EventEndFlag = true;

    /// <summary>Releases every asset loaded for the screen.</summary>
    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }

    private void QueueItemIcon(int iconID)
    {
        if (!LoadItemID.Contains(iconID))
        {
            Loader.Add(AssetPathGetting.GetItemIcon(iconID));
            LoadItemID.Add(iconID);
        }
    }

    /// <summary>The weekday tab's banners, on and off, and its stage lists' titles, for every weekday.</summary>
    private void QueueWeekdayPictures()
    {
        for (var dow = 0; dow < DailyEventDays.Count; dow++)
        {
            Loader.Add(AssetPathGetting.GetDailyEventBanner(dow, true));
            Loader.Add(AssetPathGetting.GetDailyEventBanner(dow, false));
            Loader.Add(AssetPathGetting.GetDailyEventTitle(dow));
        }
    }

    /// <summary>Every fighter's name, select pictures, name background and figure, and the selected fighter's worn figure and icon.</summary>
    private void QueueFighters()
    {
        foreach (var fighter in CharacterStatusMaster.Manager.GetAll())
        {
            Loader.Add(AssetPathGetting.GetCharacterName(fighter.CharacterID));
            Loader.Add(AssetPathGetting.GetCharacterSelectIcon(fighter.CharacterID));
            Loader.Add(AssetPathGetting.GetCharacterSelectIconName(fighter.CharacterID));
            Loader.Add(AssetPathGetting.GetCharacterSelectLockIcon(fighter.CharacterID));
            Loader.Add(AssetPathGetting.GetCharacterBgName(fighter.CharacterID));
            if (CharacterCostumeMaster.Manager.Get(fighter.InitCostumeID) is { } costume)
            {
                Loader.Add(AssetPathGetting.GetBattleCharacter(costume.Spine));
            }
        }
        var worn = Owned.Character.Manager.Get(MyCharacterID)?.CostumeID;
        MyCharacterName = worn is { } id && CharacterCostumeMaster.Manager.Get(id) is { } wornCostume ? wornCostume.Spine : null;
        if (MyCharacterName is { } figure)
        {
            Loader.Add(AssetPathGetting.GetBattleCharacter(figure));
        }
        Loader.Add(AssetPathGetting.GetCharacterName(MyCharacterID));
        Loader.Add(AssetPathGetting.GetCharacterIcon(MyCharacterID));
    }

    /// <summary>The call's answer; a failed call raises its error.</summary>
    private static TResponse Answer<TRequest, TResponse>(Orvik.WebAPI.WebAPI<TRequest, TResponse> call)
        where TRequest : RequestBase, new()
        where TResponse : ResponseBase
    {
        call.ThrowIfError(WebAPIExceptionType.NoError);
        return call.Response ?? throw new InvalidDataException($"\"{call.Path}\" came back without an answer.");
    }
}
