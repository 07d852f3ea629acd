using Common;
using Common.Tutorial;
using Navigation;

namespace TutorialBattle;

/// <summary>Where each tutorial battle leads: the step it reports and the next screen of the tutorial's road.</summary>
public static class TutorialBattleExits
{
    /// <summary>The step a won tutorial battle reports.</summary>
    public static TutorialStatus StepOf(BattleType type) => type switch
    {
        BattleType.Tutorial01 => TutorialStatus.Battle01,
        BattleType.Tutorial02 => TutorialStatus.Battle02,
        BattleType.Tutorial03 => TutorialStatus.Battle03End,
        BattleType.Tutorial04 => TutorialStatus.Battle04End,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No tutorial battle has this type."),
    };

    /// <summary>
    /// The first battle returns to the tutorial scene, the second leads into the epilogue; the third and fourth go
    /// back to the fighter screen, or to the home page as from the title when they were started again for a battle
    /// left open.
    /// </summary>
    public static void SetNextScene(LoadSceneContext loading, BattleType type, bool isInterrupt, TutorialManager tutorial)
    {
        ArgumentNullException.ThrowIfNull(loading);
        ArgumentNullException.ThrowIfNull(tutorial);
        switch (type)
        {
            case BattleType.Tutorial01:
                loading.SetNextScene(TutorialSceneContext.SceneName, new TutorialSceneContext());
                break;
            case BattleType.Tutorial02:
                var talks = tutorial.TalkIDs ?? new TutorialTalkIDs();
                loading.SetNextScene(EventTalkSceneContext.SceneName, new EventTalkSceneContext
                {
                    EventTalkId = talks.Epilogue,
                    ReturnScene = EventTalkSceneContext.ReturnSceneType.Tutorial,
                    ExStatus = EventTalkSceneContext.ExStatusType.TutorialEpilogue,
                    OfflineFlg = false,
                    EventTalkPath = talks.FolderPath,
                });
                break;
            case BattleType.Tutorial03:
            case BattleType.Tutorial04:
                if (isInterrupt)
                {
                    loading.SetNextScene(MypageSceneContext.SceneName, new MypageSceneContext { FromTitle = true });
                }
                else
                {
                    loading.SetNextScene(CharacterSceneContext.SceneName, new CharacterSceneContext());
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "No tutorial battle has this type.");
        }
    }
}
