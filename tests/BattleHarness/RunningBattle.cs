using Battle.Controllers;
using Battle.Stage;
using Engine;
using PVPBattle;
using SingleBattle;
using TutorialBattle;

namespace BattleHarness;

/// <summary>The battle running now, whichever screen hosts it: a story, tutorial or PVP one.</summary>
public static class RunningBattle
{
    /// <summary>The hub and the stage's camera rig of the battle running; none between battles.</summary>
    public static (BattleManager?, QuartetCamera?) Find()
    {
        if (GameObject.FindObjectOfType<BattleScene>() is { Manager: { } story } battle)
        {
            return (story, battle.Stage?.QuartetCamera);
        }
        if (GameObject.FindObjectOfType<TutorialBattleScene>() is { Manager: { } tutorial } lecture)
        {
            return (tutorial, lecture.Stage?.QuartetCamera);
        }
        return GameObject.FindObjectOfType<PVPBattleScene>() is { Manager: { } pvp } match ? (pvp, match.Stage?.QuartetCamera) : (null, null);
    }
}
