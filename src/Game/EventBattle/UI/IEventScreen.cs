using System.Collections;
using Battle.Data;
using Common;
using CommonUI;
using Engine.Drawing;
using Engine.UI;
using Event;
using EventBattle.Data;

namespace EventBattle.UI;

/// <summary>
/// What the event screen's windows and banners ask of the screen that holds them: its store and stage line, its
/// pictures, its calls and the windows it owns. The event scene implements it, so the windows name no scene.
/// </summary>
public interface IEventScreen
{
    EventStore? Context { get; }

    ShareStageData ShareData { get; }

    EventBattleType Type { get; set; }

    int SelectDeckID { get; set; }

    WebView? WebView { get; }

    UserSkillDetailViewer? SkillDetailViewer { get; }

    LimitedEventRankingViewer? LimitedEventRankingViewer { get; }

    LimitedEventRewardWindow? RewardWindow { get; }

    Sprite? GetLayoutSprite(Sprite? sprite);

    Texture? GetItemTexture(int id);

    Texture? GetCharacterNameTexture(int id);

    Texture? GetCharacterNameBG(int id);

    Texture? GetBattleSkllIcon(int id);

    IEnumerator CallStageDataApi(int ChapterID, EventType argEventType, Action<List<EventStage>> callback, IDisposable? token);

    IEnumerator CallEventApi(int EventID, Action<EventDetailInfo> callback, IDisposable? token, bool ReceivePointFlag);

    void SetWindowOpenSound();

    void SetStartPushBannerButton(Button? argStartPushBannerButton);

    void SetOpenBattleDetailWindow(EventChapter chapterData, EventStage stageData, bool argUseDailyCount);

    void SetBindHeaderBackButton();

    void GoToEventTalk(EventStage stageData, int argChapterID);

    void SetStaminaWindow();

    void StartQuest(int argSelectQuestID, int argUsedStamina, EventType argEventType, string? MobImageName, bool UseDailyCount, DateTime? closeTime);
}
