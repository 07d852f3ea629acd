using Common;
using CommonUI;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;
using Navigation;
using TapAdjust.Controller;

namespace TapAdjust.UI;

/// <summary>
/// The tap-timing screen's own dialog: leaving with an unsaved change, the saved notice, the end of an auto run and
/// the stop of a run. Its pop-up animates on real time, as a stop holds the game clock at 0 until it is answered.
/// </summary>
public sealed class ConfirmationViewer : Component
{
    public const string OpenState = "Open";

    private const string StopText = "タイミング調整を中断して\nタイミング調整TOPに戻りますか？";

    [FileField] private TapAdjustManager manager = null!;
    [FileField] private Text text = null!;
    [FileField] private Button okButton = null!;
    [FileField] private Button yesButton = null!;
    [FileField] private Button noButton = null!;
    [FileField] private GameObject autoAdjustObject = null!;
    [FileField] private GameObject manualAdjustObject = null!;
    [FileField] private GameObject tryAdjustObject = null!;
    [FileField] private Header header = null!;
    [FileField] private Button autoAdjustReturnButton = null!;
    [FileField] private Button tryAdjustReturnButton = null!;
    [FileField] private Animator popupAnimator = null!;

    /// <summary>The question on show, or last shown.</summary>
    public ViewerType Type { get; private set; }

    public string Message => text.Content;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>The text of each question.</summary>
    public static string TextOf(ViewerType type) => type switch
    {
        ViewerType.MenuBack => "タイミング調整を破棄して\nメニュー画面に戻りますか?",
        ViewerType.HomeBack => "タイミング調整を破棄して\nホーム画面に戻りますか?",
        ViewerType.SaveBack => "変更を保存しました",
        ViewerType.Complete => "タイミングを調整しました\n試しプレイを行いますか？",
        ViewerType.StopAuto or ViewerType.StopTry => StopText,
        _ => string.Empty,
    };

    public void Initialize()
    {
        okButton.OnClick.AddListener(OnOkButton);
        yesButton.OnClick.AddListener(OnYesButton);
        noButton.OnClick.AddListener(OnNoButton);
        popupAnimator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
    }

    /// <summary>Shows the dialog with the text and buttons of <paramref name="type"/>; any other value shows it as it stands.</summary>
    public void OpenViewer(ViewerType type)
    {
        Type = type;
        if (Enum.IsDefined(type))
        {
            text.Content = TextOf(type);
            SetButton(type == ViewerType.SaveBack);
        }
        GameObject.SetActive(true);
        popupAnimator.Play(OpenState, 0, 0f);
    }

    /// <summary>Back to manual mode with the header; a mode hidden here abandons its run.</summary>
    public void ResetScene()
    {
        manualAdjustObject.SetActive(true);
        header.GameObject.SetActive(true);
        autoAdjustObject.SetActive(false);
        tryAdjustObject.SetActive(false);
        header.BindBackButton();
    }

    /// <summary>Through the loading screen to the home page, with its menu open when asked.</summary>
    public static void ChangeMyPageScene(bool openMenuFlg) =>
        SceneRoutes.ThroughLoading(MypageSceneContext.SceneName, new MypageSceneContext { OpenMenuFlag = openMenuFlg });

    /// <summary>OK alone, or Yes and No with No on the back key.</summary>
    public void SetButton(bool isOkButton)
    {
        okButton.GameObject.SetActive(isOkButton);
        yesButton.GameObject.SetActive(!isOkButton);
        noButton.GameObject.SetActive(!isOkButton);
        if (!isOkButton)
        {
            CommonModule.BackKey.Bind(noButton);
        }
    }

    public void OnOkButton()
    {
        if (Type == ViewerType.SaveBack)
        {
            ChangeMyPageScene(true);
        }
    }

    public void OnYesButton()
    {
        switch (Type)
        {
            case ViewerType.MenuBack:
                ChangeMyPageScene(true);
                break;
            case ViewerType.HomeBack:
                ChangeMyPageScene(false);
                break;
            case ViewerType.Complete:
                manager.StartTryAdjust();
                Close();
                break;
            case ViewerType.StopAuto or ViewerType.StopTry:
                ResetScene();
                Close();
                Engine.Time.TimeScale = 1f;
                break;
        }
    }

    public void OnNoButton()
    {
        switch (Type)
        {
            case ViewerType.MenuBack:
                Close();
                header.BindBackButton();
                break;
            case ViewerType.HomeBack:
                Close();
                break;
            case ViewerType.Complete:
                ResetScene();
                Close();
                break;
            case ViewerType.StopAuto:
                Resume(autoAdjustReturnButton);
                break;
            case ViewerType.StopTry:
                Resume(tryAdjustReturnButton);
                break;
        }
    }

    private void Resume(Button? returnButton)
    {
        Engine.Time.TimeScale = 1f;
        Close();
        if (returnButton is not null)
        {
            CommonModule.BackKey.Bind(returnButton);
        }
    }

    private void Close() => GameObject.SetActive(false);
}
