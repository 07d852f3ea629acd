using Common;
using Common.Data;
using Orvik.SceneManagement;
using Orvik.WebAPI;

/// <summary>
/// The boot scene's fatal-error handling, the listener that start-up adds to <c>SceneController.OnError</c>: it
/// releases every lock, tells the player what happened in an OK dialog and returns to the title. Before the common
/// module exists there is no dialog to show, and the error is only logged.
/// </summary>
public static class BootScene
{
    public const string AppVersionUpdateMessage = "アプリケーションのバージョンアップがありました。\nタイトル画面に戻ります。";
    public const string ServerVersionUpdateMessage = "データの更新がありました。\nタイトル画面に戻ります。";

    public static void OnFatalError(Exception exception)
    {
        if (!CommonModule.Exists)
        {
            // Too early for a dialog: the common UI is not up yet.
            Engine.Log.Error($"[BootScene] fatal error before the common module exists: {exception}");
            return;
        }
        CommonModule.Reset();
        DialogOpenHelper.OpenOKDialog("", FatalMessage(exception), () =>
        {
            CommonModule.Reset();
            DialogOpenHelper.ReturnToTitle();
        });
    }

    /// <summary>The message of the fatal-error dialog for an exception.</summary>
    public static string FatalMessage(Exception exception) => exception switch
    {
        WebAPIException { Type: WebAPIExceptionType.AppVersionUpdate } => AppVersionUpdateMessage,
        WebAPIException { Type: WebAPIExceptionType.ServerVersionUpdate } => ServerVersionUpdateMessage,
        WebAPIException web => ErrorCode.GetErrorMessage(web.ErrorCode),
        _ => ErrorCode.GetErrorMessage((int)ErrorCodeType.UNKNOWN),
    };
}
