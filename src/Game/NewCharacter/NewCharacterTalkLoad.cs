using System.Collections;
using Common;
using Common.Tutorial;
using Data.Master;
using Navigation;

namespace NewCharacter;

/// <summary>The new-fighter welcome's later load: the fighter's introduction talk, laid over the scene once it stands.</summary>
public static class NewCharacterTalkLoad
{
    /// <summary>Lays the fighter's introduction talk over the scene under the connecting indicator and waits for its load.</summary>
    public static IEnumerator LoadEventTalk(NewCharacterSceneContext context, TutorialManager tutorial)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(tutorial);
        using (CommonModule.ShowConnecting())
        {
            var path = SettingValues.NewCharacterTalkPath;
            var talkId = tutorial.TalkIDs?.New_Character(context.GetAnimationID) ?? TutorialTalkIDs.None;
            if (talkId >= 0)
            {
                var talk = EventTalkSceneContext.AddPathScene(talkId, offline: false, 0, path);
                context.TalkContext = talk;
                while (!talk.IsLoadEnd)
                {
                    yield return null;
                }
                if (talk.IsLoadError)
                {
                    context.TalkContext = null;
                }
            }
        }
        context.LoadEventTalkEndFlag = true;
    }
}
