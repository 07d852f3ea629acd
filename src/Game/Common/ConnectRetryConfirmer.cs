using Engine;
using Orvik.WebAPI;
using R3;

namespace Common;

/// <summary>
/// The app's answer to a transport failure of a server call or an asset download: a dialog asking whether to retry
/// or to return to the title. It releases every lock and the connecting indicator, so the dialog is usable although
/// the failed request held them; the back key answers "タイトルに戻る", and the app's return from the background
/// answers "リトライ" by itself.
/// </summary>
public sealed class ConnectRetryConfirmer : IRetryConfirmer
{
    public const string ReturnToTitleText = "タイトルに戻る";

    public IConfirmRetryTask ConfirmRetry() => new ConfirmTask();

    /// <summary>One question: waiting while the dialog is open, answered once a button is pressed.</summary>
    public sealed class ConfirmTask : IConfirmRetryTask
    {
        public ConfirmTask()
        {
            Dialog = CommonModule.OpenDialog();
            Dialog.SetMessage("", DialogOpenHelper.ConnectingErrorMessage);
            Retry = Dialog.AddButton(DialogOpenHelper.RetryText, isBindBackKey: false, isPositive: true);
            var toTitle = Dialog.AddButton(ReturnToTitleText, isBindBackKey: true, isPositive: false);
            toTitle.OnClick.AddListener(() =>
            {
                IsRetryRequested = false;
                IsDone = true;
                Dialog.Close();
            });
            Retry.OnClick.AddListener(() =>
            {
                IsDone = true;
                Dialog.Close();
            });
            var resumed = Application.PauseChanged.Where(static paused => !paused).Take(1).Subscribe(_ => Retry.Activate());
            Dialog.OnClose.AddListener(resumed.Dispose);
            Dialog.Open();
            CommonModule.Reset();
        }

        public bool IsDone { get; private set; }

        public bool IsRetryRequested { get; private set; } = true;

        internal MessageDialog Dialog { get; }

        internal Engine.UI.Button Retry { get; }
    }
}
