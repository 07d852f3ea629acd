using System.Collections;
using Common;
using Common.Tutorial;
using Engine.Device;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;

namespace Download;

/// <summary>
/// The download screen's preload: checks the bundle cache; with nothing to download, or with the optional download
/// declined for this app version, the screen is skipped and the player goes straight on.
/// </summary>
public sealed class DownloadScenePreload : IScenePreload<DownloadSceneContext>
{
    [Service] private TutorialManager tutorial = null!;
    [Service] private Preferences preferences = null!;

    public IEnumerator Preload(DownloadSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var cache = context.CacheSaving = AssetManager.GetCacheSaving();
        using (CommonModule.ShowConnecting())
        {
            yield return DownloadSceneContext.IsTutorialDownload && !context.IsSelectedDownload()
                ? cache.CheckTutorialCache()
                : cache.CheckAllDownloadCache(NonDownloadList.GetNonDownloadFolderList());
        }
        if (cache.CheckExistAddDownloadData() && !context.IsDeclined(preferences))
        {
            yield break;
        }
        // Dropping the pending load ends this preload at its next wait, so the way on runs on the common module.
        SceneController.UnloadScene(DownloadSceneContext.SceneName);
        CommonModule.I.StartCoroutine(DownloadOnward.GoNextScene(context, tutorial));
    }
}
