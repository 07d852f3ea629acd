using Common.Talk;
using Engine;
using Engine.Scenes;
using EventTalk;
using Navigation;

namespace BattleHarness;

/// <summary>A player's tap on a talk laid over any screen: on its backdrop whenever it waits for one, every few frames.</summary>
public static class TalkTapper
{
    /// <summary>The talk scene loaded now, if any.</summary>
    public static EventTalkScene? Talk => SceneManager.GetSceneByName(EventTalkSceneContext.SceneName)?.GetRootGameObjects()
        .Select(root => root.GetComponent<EventTalkScene>()).FirstOrDefault(scene => scene is not null);

    /// <summary>Taps the talk on when it waits for a tap and is not stopped for its opener.</summary>
    public static void TapTalk()
    {
        if (Talk is { Waiting: false } talk && talk.Context is { } context && !context.GetOutsideStop() && Time.FrameCount % 6 == 0
            && context.TalkDataList is { } list && talk.TalkCount >= 0 && talk.TalkCount < list.Count && list[talk.TalkCount].Command == TalkCommandType.WaitTap)
        {
            talk.OnClickNextButton();
        }
    }
}
