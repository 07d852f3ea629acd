using Navigation;
using Orvik.SceneManagement;

namespace Common;

/// <summary>
/// The standard dialog forms. Each opens a dialog under a covering lock, so the screen below and the back-key stack
/// are silent while it is up; each button closes the dialog, releases the lock and then runs the caller's callback
/// (an absent callback is skipped).
/// </summary>
public static class DialogOpenHelper
{
    public const string OkText = "OK";
    public const string YesText = "はい";
    public const string NoText = "いいえ";
    public const string RetryText = "リトライ";
    public const string ConnectingErrorMessage = "通信に失敗しました。\n通信状況がよい場所でもう一度お試しください。";
    public const string RetryQuestionMessage = "通信に失敗しました\nリトライしますか？";
    public const string MaintenanceMessage = "ただいま機能のメンテナンスを実施しております。\n詳しくはお知らせをご確認ください。";
    public const string EventTalkLoadErrorTitle = "イベントトーク読み込みエラー";
    public const string EventTalkLoadErrorMessage = "エラーが発生しました。\nタイトルに戻ります。";

    /// <summary>The scene every failure returns to.</summary>
    public const string TitleSceneName = TitleSceneContext.SceneName;

    public static void OpenOKDialog(string title, string message, Action? onClickOK) =>
        Open(title, message, (OkText, true, onClickOK));

    /// <summary>Shows "いいえ" before "はい"; the back key answers "いいえ".</summary>
    public static void OpenYesNoDialog(string title, string message, Action? onClickYes, Action? onClickNo) =>
        Open(title, message, (YesText, true, onClickYes), (NoText, false, onClickNo));

    public static void OpenOKConnectingErrorDialog(Action? onClickOK) =>
        Open("", ConnectingErrorMessage, (RetryText, true, onClickOK));

    public static void OpenYesNoConnectingErrorDialog(Action? onClickYes, Action? onClickNo) =>
        Open("", RetryQuestionMessage, (YesText, true, onClickYes), (NoText, false, onClickNo));

    public static void OpenMaintenanceErrorDialog(Action? onClickOK) =>
        Open("", MaintenanceMessage, (OkText, true, onClickOK));

    /// <summary>A talk script could not be loaded: "OK" returns straight to the title, not through the loading screen.</summary>
    public static void OpenEventTalkLoadErrorDialog() =>
        Open(EventTalkLoadErrorTitle, EventTalkLoadErrorMessage, (OkText, true, ReturnToTitle));

    /// <summary>Changes the scene to the title; the load runs by itself.</summary>
    public static void ReturnToTitle() => SceneController.ChangeScene(TitleSceneName, new TitleSceneContext());

    // Buttons are added in the order given and each later one stands before the earlier ones; the last is bound to
    // the back key.
    private static void Open(string title, string message, params (string Text, bool IsPositive, Action? OnClick)[] buttons)
    {
        var dialog = CommonModule.OpenDialog();
        var uiLock = CommonModule.UILock();
        dialog.SetMessage(title, message);
        for (var i = 0; i < buttons.Length; i++)
        {
            var (text, isPositive, onClick) = buttons[i];
            dialog.AddButton(text, isBindBackKey: i == buttons.Length - 1, isPositive).OnClick.AddListener(() =>
            {
                dialog.Close();
                uiLock.Dispose();
                onClick?.Invoke();
            });
        }
        dialog.Open();
    }
}
