/*
 * Asks about the additional download and carries out the answer. Initialize must run before Open,
 * since it attaches the button handlers and stores the two values that CallApiData reads after OK
 * is tapped.
 */
using System.Collections;
using Common;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using Sound.Data;

namespace CommonUI;

/// <summary>The additional-download question: its OK refreshes the master data and opens the download scene.</summary>
public sealed class DownloadWindow : Component
{
    // The title's and the menu's questions go without one: their cancel button answers the same.
    [FileField] private Button? backButton = null;
    [FileField] private Button cancelButton = null!;
    [FileField] private Button okButton = null!;

    public int PlayerID { get; private set; }

    public bool FromOptionFlag { get; private set; }

    /// <summary>
    /// Call once per window: each call adds the listeners again, so after a second one a single OK
    /// tap would start CallApiData twice.
    /// </summary>
    public void Initialize(int playerID, bool fromOptionFlag)
    {
        backButton?.OnClick.AddListener(OnClickBackButton);
        cancelButton.OnClick.AddListener(OnClickBackButton);
        okButton.OnClick.AddListener(SetStartDownload);
        PlayerID = playerID;
        FromOptionFlag = fromOptionFlag;
    }

    public void Open()
    {
        GameObject.SetActive(true);
        CommonModule.BackKey.Bind(cancelButton);
    }

    public void OnClickBackButton()
    {
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
        GameObject.SetActive(false);
    }

    public void SetStartDownload()
    {
        UISound.Play(SoundIDWork.SEOK);
        StartCoroutine(CallApiData());
    }

    public IEnumerator CallApiData()
    {
        // Declared outside the using block so the outcome is read only after the connecting
        // indicator has been disposed.
        Coroutine master;
        using (CommonModule.ShowConnecting())
        {
            // Run as its own coroutine so that a failure can be read from its Exception after the
            // wait.
            master = StartCoroutine(MasterDataManager.Initialize(PlayerID));
            yield return master;
        }
        if (master.Exception is { } failure)
        {
            SceneController.OnError.Invoke(failure);
            yield break;
        }
        // Exactly one flag is true: fromOptionFlag false gives option false, title true.
        var context = new DownloadSceneContext { OptionDownloadFlag = FromOptionFlag, TitleDownloadFlag = !FromOptionFlag };
        SceneController.ChangeScene(DownloadSceneContext.SceneName, context);
    }
}
