using System.Collections;
using Common;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using Sound.Data;
using WebAPI;

namespace Title;

/// <summary>
/// The terms of service a new player meets first: accepting records step 1 on the server and begins the tutorial;
/// refusing shows a warning that leads back to the terms; the full text opens in the in-app web view; the back button
/// (and the back key) returns to the title through the loading screen.
/// </summary>
public sealed class TermOfServiceScene : Component, IScene<TermOfServiceSceneContext>
{
    public const string SceneFile = "Title/TermOfServiceScene.scene.yaml";

    [FileField] private RectTransform canvasRectTransform = null!;
    [FileField] private Button acceptButton = null!;
    [FileField] private Button refuseButton = null!;
    [FileField] private Button detailButton = null!;
    [FileField] private Button warningClosingButton = null!;
    [FileField] private GameObject tosViewer = null!;
    [FileField] private GameObject warningViewer = null!;
    [FileField] private Button backTitleButton = null!;
    [FileField] private CommonUI.WebView webView = null!;

    private bool accepting;

    public CommonUI.WebView? WebView => webView;

    public void Initialize(TermOfServiceSceneContext context)
    {
        webView.Initialize(canvasRectTransform);
        CommonModule.BackKey.Bind(backTitleButton);
        backTitleButton.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SEPopupDelete);
            SceneRoutes.ThroughLoading(TitleScene.SceneName, new TitleSceneContext());
        });
        acceptButton.OnClick.AddListener(() =>
        {
            if (!accepting)
            {
                accepting = true;
                StartCoroutine(LoadDownLoadScene());
                UISound.Play(SoundIDWork.SEOK);
            }
        });
        refuseButton.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SEPopupAppeal);
            tosViewer.SetActive(false);
            warningViewer.SetActive(true);
            CommonModule.BackKey.Bind(warningClosingButton);
        });
        detailButton.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SEPopupAppeal);
            webView.OpenWebViewerType(CommonUI.WebView.DisplayType.TermsOfService);
        });
        // The page took the back key while open; closed, the key leads to the title again.
        webView.PageClosed += () => CommonModule.BackKey.Bind(backTitleButton);
        warningClosingButton.OnClick.AddListener(() =>
        {
            tosViewer.SetActive(true);
            warningViewer.SetActive(false);
            UISound.Play(SoundIDWork.SEPopupDelete);
        });
    }

    /// <summary>Records the acceptance (step 1), takes the server's step string and begins the tutorial.</summary>
    public IEnumerator LoadDownLoadScene()
    {
        if (PlayerData.Manager.Get() is not { } player)
        {
            SceneController.OnError.Invoke(new InvalidOperationException("[TermOfServiceScene] no player is signed in."));
            yield break;
        }
        var call = new UpdateTutorialStatus { Request = { player_id = player.PlayerID, tutorial_id = (int)TutorialStatus.TermOfService } };
        using (CommonModule.ShowConnecting())
        {
            yield return call.Call();
        }
        if (call.Response is not { error_code: 0 } answer)
        {
            // A refusal or no answer: back to the title, which asks the server again.
            SceneController.OnError.Invoke(call.Error ?? new InvalidOperationException("[TermOfServiceScene] the acceptance was not recorded."));
            yield break;
        }
        player.TutorialStatus = answer.tutorial_status;
        SceneController.ChangeScene(TutorialSceneContext.SceneName, new TutorialSceneContext());
    }
}
