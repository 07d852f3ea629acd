using System.Collections;
using Navigation;
using Orvik.AssetManagement;
using Sound.Data;

namespace NewCharacter;

/// <summary>
/// The new-fighter welcome's preload: loads the fighter's welcome animation and readies the jingle. A context without
/// a fighter sends the player home at once and leaves the scene idle.
/// </summary>
public sealed class NewCharacterScenePreload : IScenePreload<NewCharacterSceneContext>
{
    public IEnumerator Preload(NewCharacterSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.GetAnimationID < 0)
        {
            NewCharacterSceneContext.GotoMyPage();
            context.SkipFlag = true;
            yield break;
        }
        context.Assets?.Dispose();
        var assets = context.Assets = AssetManager.GetLoader();
        var path = context.AnimationPath = WelcomePath(context.GetAnimationID);
        if (path is not null)
        {
            assets.Add(path);
            assets.Add(AssetPathGetting.GetNewCharacterAnimationPicture(context.GetAnimationID));
        }
        yield return PreloadSounds.ReadyEach([SoundIDWork.JingleStartGong]);
        yield return assets.Load();
        context.AnimationTemplate = path is null ? null : context.Templates.Get(assets, path);
    }

    private static string? WelcomePath(int id)
    {
        try
        {
            return AssetPathGetting.GetNewCharacterAnimationPrefab(id);
        }
        catch (ArgumentException)
        {
            // The part's key is no plain name: there is no animation to load, and the window follows at once.
            return null;
        }
    }
}
