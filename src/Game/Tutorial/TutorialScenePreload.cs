using System.Collections;
using Common.Tutorial;
using Data;
using Navigation;
using Orvik.SceneManagement;
using Sound.Data;

namespace Tutorial;

/// <summary>
/// The tutorial's preload: when tutorial battle 3 or 4 is due its opening talk is laid over the screen up to its
/// first outside stop and then hidden; when the name input is next, the title music is readied.
/// </summary>
public sealed class TutorialScenePreload : IScenePreload<TutorialSceneContext>
{
    [Service] private TutorialManager tutorial = null!;

    public IEnumerator Preload(TutorialSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var player = PlayerData.Manager.Get();
        if (player is null)
        {
            yield break;
        }
        var talkId = TutorialSceneContext.DueTalk(player, tutorial.PartsIDs ?? new TutorialPartsIDs(), tutorial.TalkIDs ?? new TutorialTalkIDs());
        if (talkId != 0)
        {
            var talk = context.TalkContext = EventTalkSceneContext.AddPathScene(talkId, offline: false, TutorialSceneContext.TalkCameraDepth, tutorial.TalkIDs?.FolderPath);
            while (!talk.GetOutsideStop() && !talk.IsEnd && !talk.IsLoadError)
            {
                yield return null;
            }
            talk.SetDisplayOff();
        }
        if ((TutorialRoad.FirstOpenStep(player) ?? 1) == (int)TutorialStatus.NameInput)
        {
            yield return PreloadSounds.ReadyMusic(SoundIDWork.BGMTitle);
        }
    }
}
