using System.Collections;
using Data;
using Orvik.SceneManagement;

/// <summary>The new-fighter presentation's context: the presentation is the scene "NewCharacterScene".</summary>
public sealed class NewCharacterSceneContext : ISceneContext
{
    public const string SceneName = "NewCharacterScene";

    /// <summary>The presentation to play, counted from 0; −1 is none.</summary>
    public int GetAnimationID { get; set; } = -1;

    /// <summary>
    /// The first presentation the lecture switches enable whose welcome step is not done yet, or −1; −1 too before
    /// the tutorial manager has its switches or when no player is signed in.
    /// </summary>
    public static int GetNowNewCharacterAnimationID()
    {
        if (TutorialManager.PartsIDs is not { } parts || PlayerData.Manager.Get() is not { } player)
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

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
