using System.Collections;
using Common;
using Common.Tutorial;
using Data;
using Engine;
using Orvik.AssetManagement;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>
/// The new-fighter welcome's context ("NewCharacterScene"). The new-fighter module's preload loads the fighter's
/// welcome animation and readies the jingle; once the scene stands, the module lays the fighter's introduction talk
/// over it, if there is one. A context without a fighter sends the player home at once and leaves the
/// scene idle.
/// </summary>
public sealed class NewCharacterSceneContext : ISceneContext
{
    public const string SceneName = "NewCharacterScene";

    /// <summary>The templates built from the scene's files, released with the context.</summary>
    public TalkTemplates Templates { get; } = new();

    /// <summary>The welcome to play, counted from 0; −1 is none.</summary>
    public int GetAnimationID { get; set; } = -1;

    /// <summary>The introduction talk laid over the scene; none when the fighter has none or it failed to load.</summary>
    public EventTalkSceneContext? TalkContext { get; set; }

    /// <summary>Nothing to show: the player is already on the way home.</summary>
    public bool SkipFlag { get; set; }

    /// <summary>The scene's loader, owned by the context.</summary>
    public IAssetLoader? Assets { get; set; }

    /// <summary>The talk's load has ended, with or without a talk.</summary>
    public bool LoadEventTalkEndFlag { get; set; }

    /// <summary>The path of the welcome animation, or none when the fighter's part names nothing loadable.</summary>
    public string? AnimationPath { get; set; }

    /// <summary>
    /// The welcome animation built from its file as soon as its bundle has loaded, while the bundle still holds the
    /// pictures it names; none when it is missing.
    /// </summary>
    public GameObject? AnimationTemplate { get; set; }

    /// <summary>
    /// The first welcome the lecture switches enable whose step is not done yet, or −1; −1 too before the tutorial
    /// manager has its switches or when no player is signed in.
    /// </summary>
    public static int GetNowNewCharacterAnimationID(TutorialManager tutorial)
    {
        ArgumentNullException.ThrowIfNull(tutorial);
        if (tutorial.PartsIDs is not { } parts || PlayerData.Manager.Get() is not { } player)
        {
            return -1;
        }
        var count = parts.GetNewCharacterNum();
        for (var id = 0; id < count; id++)
        {
            if (parts.NEW_CHARACTER(id) && !player.IsCompleted(TutorialManager.TutorialStatusGetCharacterTop + id))
            {
                return id;
            }
        }
        return -1;
    }

    public IEnumerator Preload() => ScenePreload.Run(this);

    /// <summary>Home, as from the title, so the home page looks for the next welcome.</summary>
    public static void GotoMyPage() =>
        SceneRoutes.ThroughLoading(MypageSceneContext.SceneName, new MypageSceneContext { FromTitle = true });

    public void Dispose()
    {
        Templates.Dispose();
        Assets?.Dispose();
        Assets = null;
    }
}
