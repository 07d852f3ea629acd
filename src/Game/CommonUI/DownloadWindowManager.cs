using System.Collections;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Sound.Data;

namespace CommonUI;

/// <summary>
/// The additional download of the title's menu (and the home menu's): checks the cache against the manifest under
/// the connecting indicator, then asks whether to download, or tells that there is nothing to download.
/// </summary>
public sealed class DownloadWindowManager : Component
{
    public const float SettleSeconds = 0.2f;

    [FileField] private DownloadWindow downloadWindow = null!;
    [FileField] private GameObject nonDownloadWindow = null!;
    [FileField] private Button nonDownloadCloseButton = null!;
    [FileField] private Button nonDownloadOKButton = null!;

    public bool InitializeFlag { get; private set; }

    public void Initialize(int playerID, bool fromOptionFlag)
    {
        downloadWindow.Initialize(playerID, fromOptionFlag);
        nonDownloadCloseButton.OnClick.AddListener(CloseNonDownload);
        nonDownloadOKButton.OnClick.AddListener(CloseNonDownload);
        InitializeFlag = true;
    }

    /// <summary>The check and its window; nothing before <see cref="Initialize"/>.</summary>
    public void SetStartDownloadRoutine()
    {
        if (InitializeFlag)
        {
            StartCoroutine(Check());
        }
    }

    private IEnumerator Check()
    {
        var saving = AssetManager.GetCacheSaving();
        using (CommonModule.ShowConnecting())
        {
            yield return saving.CheckAllDownloadCache(NonDownloadList.GetNonDownloadFolderList());
            yield return new WaitForSeconds(SettleSeconds);
        }
        if (saving.CheckExistAddDownloadData())
        {
            downloadWindow.Open();
            yield break;
        }
        nonDownloadWindow.SetActive(true);
        CommonModule.BackKey.Bind(nonDownloadCloseButton);
    }

    private void CloseNonDownload()
    {
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
        nonDownloadWindow.SetActive(false);
    }
}
