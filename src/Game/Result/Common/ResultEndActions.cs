using Common.BattleResult;
using Engine;
using Navigation;
using Orvik.Sound;

namespace Result.Common;

/// <summary>
/// Where the result screen's close leads, by the battle it followed; every change goes through the loading screen.
/// A battle's result hands one of these to its context as the end action.
/// </summary>
public static class ResultEndActions
{
    /// <summary>The tab of the event screen that lists limited events.</summary>
    public const int LimitedEventTab = 1;

    /// <summary>The tab of the event screen that lists weekday events.</summary>
    public const int DailyEventTab = 2;

    /// <summary>
    /// The close of a single-player battle's result: the home page after a battle resumed from an interruption, the
    /// event screen on the battle's chapter after an event battle, the story screen on its chapter and stage otherwise;
    /// the battle's multi-touch, time scale and sound effects are set back first.
    /// </summary>
    public static Action ForBattle(ResultType type, bool isResumed, int chapterID, int stageID) => () =>
    {
        Input.MultiTouchEnabled = false;
        Time.TimeScale = 1f;
        if (SoundManager.Current is { IsDestroyed: false } sound)
        {
            sound.SEPlayer.Stop();
        }
        if (isResumed)
        {
            HomeFromTitle();
            return;
        }
        switch (type)
        {
            case ResultType.LimitedPointEvent or ResultType.LimitedWinOutEvent:
                SceneRoutes.ThroughLoading(EventSceneContext.SceneName, new EventSceneContext(LimitedEventTab, chapterID));
                break;
            case ResultType.DailyEvent:
                SceneRoutes.ThroughLoading(EventSceneContext.SceneName, new EventSceneContext(DailyEventTab, chapterID));
                break;
            default:
                SceneRoutes.ThroughLoading(StorySceneContext.SceneName, new StorySceneContext(StorySceneContext.FromBattle, chapterID, stageID));
                break;
        }
    };

    /// <summary>The close of a PVP battle's result: the PVP top.</summary>
    public static Action ForPVPBattle() => () => SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext());

    /// <summary>The close of a PVP result reported on the next start (from the saved result or by a forced quit): the home page afresh.</summary>
    public static Action ForReportedPVP() => HomeFromTitle;

    private static void HomeFromTitle() =>
        SceneRoutes.ThroughLoading(MypageSceneContext.SceneName, new MypageSceneContext { FromTitle = true });
}
