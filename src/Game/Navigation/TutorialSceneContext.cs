using System.Collections;
using Common.Tutorial;
using Data;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>
/// The tutorial's context ("TutorialScene"): every entry makes a new one, and the scene goes on from the stored step
/// string. The tutorial module's preload lays the opening talk of tutorial battle 3 or 4, when due, over the screen
/// up to its first outside stop and then hides it; when the name input is next, it readies the title music.
/// </summary>
public sealed class TutorialSceneContext : ISceneContext
{
    public const string SceneName = "TutorialScene";

    /// <summary>The drawing depth of the talk laid over the preload.</summary>
    public const int TalkCameraDepth = 10;

    /// <summary>The talk laid over the screen while the context preloaded; none when no tutorial battle was due.</summary>
    public EventTalkSceneContext? TalkContext { get; set; }

    public IEnumerator Preload() => ScenePreload.Run(this);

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
