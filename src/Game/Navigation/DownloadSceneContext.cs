using System.Collections;
using Boot;
using Common.Tutorial;
using Data;
using Engine.Device;
using Orvik.AssetManagement;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>
/// The download screen's context ("DownloadScene"). The download module's preload checks the bundle cache; with nothing
/// to download, or with the optional download declined for this app version, the screen is skipped and the player goes
/// straight on, where the download module decides: the title, the home menu, the tutorial's prologue, the resume
/// screen of an unfinished battle or the home page.
/// </summary>
public sealed class DownloadSceneContext : ISceneContext
{
    public const string SceneName = "DownloadScene";

    /// <summary>The app version for which the player declined the optional download.</summary>
    public const string DeclinedKey = "download_resource";

    public CacheSaving? CacheSaving { get; set; }

    /// <summary>Entered from the title's download window.</summary>
    public bool TitleDownloadFlag { get; set; }

    /// <summary>Entered from the options menu.</summary>
    public bool OptionDownloadFlag { get; set; }

    public bool IsSelectedDownload() => TitleDownloadFlag || OptionDownloadFlag;

    /// <summary>The tutorial's first download is not done yet: only its own bundles, without a question.</summary>
    public static bool IsTutorialDownload => PlayerData.Manager.Get()?.IsCompleted(TutorialStatus.TutorialDownload) != true;

    public IEnumerator Preload() => ScenePreload.Run(this);

    /// <summary>Remembers that the player declined the optional download for this app version.</summary>
    public static void Decline(Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.SetString(DeclinedKey, BuildParams.AppVersion);
        preferences.Save();
    }

    public void Dispose()
    {
    }

    /// <summary>Whether the player declined the optional download for this app version, when it is theirs to decline.</summary>
    public bool IsDeclined(Preferences preferences) =>
        !IsSelectedDownload()
        && !IsTutorialDownload
        && preferences.HasKey(DeclinedKey)
        && preferences.GetString(DeclinedKey) == BuildParams.AppVersion;
}
