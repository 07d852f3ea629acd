using System.Collections;
using Common.Tutorial;
using Data;
using Engine;
using Orvik.SceneManagement;
using Orvik.Sound;
using Sound.Data;
using Tutorial;

namespace Navigation;

/// <summary>
/// The tutorial's context ("TutorialScene"): every entry makes a new one, and the scene goes on from the stored step
/// string. When tutorial battle 3 or 4 is due its opening talk is laid over the screen up to its first outside stop
/// and then hidden; when the name input is next, the title music is readied.
/// </summary>
public sealed class TutorialSceneContext : ISceneContext
{
    public const string SceneName = "TutorialScene";

    /// <summary>The drawing depth of the talk laid over the preload.</summary>
    public const int TalkCameraDepth = 10;

    /// <summary>The talk laid over the screen while the context preloaded; none when no tutorial battle was due.</summary>
    public EventTalkSceneContext? TalkContext { get; private set; }

    public IEnumerator Preload()
    {
        var player = PlayerData.Manager.Get();
        if (player is null)
        {
            yield break;
        }
        var talkId = DueTalk(player, World.Current.Registry.Get<TutorialManager>().PartsIDs ?? new TutorialPartsIDs(), World.Current.Registry.Get<TutorialManager>().TalkIDs ?? new TutorialTalkIDs());
        if (talkId != 0)
        {
            var talk = TalkContext = EventTalkSceneContext.AddPathScene(talkId, offline: false, TalkCameraDepth, World.Current.Registry.Get<TutorialManager>().TalkIDs?.FolderPath);
            while (!talk.GetOutsideStop() && !talk.IsEnd && !talk.IsLoadError)
            {
                yield return null;
            }
            talk.SetDisplayOff();
        }
        if ((TutorialRoad.FirstOpenStep(player) ?? 1) == (int)TutorialStatus.NameInput && SoundManager.Current is { IsDestroyed: false })
        {
            yield return SoundManager.BGMPlayer.Ready([SoundIDWork.BGMTitle]);
        }
    }

    /// <summary>The opening talk of the tutorial battle due whose lecture is on, battle 4's before battle 3's; 0 for none.</summary>
    public static int DueTalk(PlayerData player, TutorialPartsIDs parts, TutorialTalkIDs talks)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(talks);
        var talkId = 0;
        if (player.IsCompleted(TutorialStatus.Battle03Ready) && !player.IsCompleted(TutorialStatus.Battle03End) && parts.BATTLE_03)
        {
            talkId = talks.Character_TutorialBattle03Start;
        }
        if (player.IsCompleted(TutorialStatus.Battle04Ready) && !player.IsCompleted(TutorialStatus.Battle04End) && parts.BATTLE_04)
        {
            talkId = talks.Character_TutorialBattle04Start;
        }
        return talkId;
    }

    public void Dispose()
    {
    }
}
