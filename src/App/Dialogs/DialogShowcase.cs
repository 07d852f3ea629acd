using System.Collections;
using System.Numerics;
using Common;
using Engine;
using Engine.Content;
using Engine.Scenes;
using Engine.UI;

namespace App.Dialogs;

/// <summary>
/// A screen that opens every standard dialog form, stacked dialogs and the connecting indicator over the common
/// module, so a person (and the window tests) can see and use them: opened with "--scene Dialogs".
/// </summary>
public sealed class DialogShowcase : Component
{
    public const string SceneName = "Dialogs";
    public const string PrefabFile = "Dialogs/DialogShowcase.prefab.yaml";

    /// <summary>How long the connecting indicator stays up when shown from the menu.</summary>
    public const float ConnectingSeconds = 2f;

    [FileField]
    private Button okFormButton = null!;

    [FileField]
    private Button yesNoFormButton = null!;

    [FileField]
    private Button retryFormButton = null!;

    [FileField]
    private Button retryQuestionFormButton = null!;

    [FileField]
    private Button maintenanceFormButton = null!;

    [FileField]
    private Button loadErrorFormButton = null!;

    [FileField]
    private Button stackedButton = null!;

    [FileField]
    private Button connectingButton = null!;

    [FileField]
    private Button quickLoadButton = null!;

    [FileField]
    private Text answer = null!;

    private Prefab? quickLoadTemplate;
    private QuickLoad? quickLoad;

    /// <summary>What the last answered dialog said, as the screen shows it.</summary>
    public string Answer => answer.Content;

    /// <summary>The answers of the retry questions asked from the menu, oldest first.</summary>
    public List<Orvik.WebAPI.IConfirmRetryTask> RetryQuestions { get; } = [];

    public static void Build(Scene scene) => ShowcaseScene.LoadOverCommonModule(PrefabFile);

    protected override void Awake()
    {
        Listen(okFormButton, () => DialogOpenHelper.OpenOKDialog("お知らせ", "本日のメンテナンスは終了しました。\nご協力ありがとうございました。", () => Say("OK")));
        Listen(yesNoFormButton, () => DialogOpenHelper.OpenYesNoDialog(
            "確認", "このカードを売却しますか？\n売却したカードは元に戻せません。", () => Say("はい"), () => Say("いいえ")));
        Listen(retryFormButton, () => RetryQuestions.Add(new ConnectRetryConfirmer().ConfirmRetry()));
        Listen(retryQuestionFormButton, () => DialogOpenHelper.OpenYesNoConnectingErrorDialog(() => Say("はい"), () => Say("いいえ")));
        Listen(maintenanceFormButton, () => DialogOpenHelper.OpenMaintenanceErrorDialog(() => Say("OK")));
        Listen(loadErrorFormButton, DialogOpenHelper.OpenEventTalkLoadErrorDialog);
        Listen(stackedButton, OpenStacked);
        Listen(connectingButton, () => StartCoroutine(ShowConnecting()));
        Listen(quickLoadButton, () => StartCoroutine(ShowQuickLoad()));
    }

    protected override void Update()
    {
        foreach (var question in RetryQuestions.Where(q => q.IsDone).ToArray())
        {
            RetryQuestions.Remove(question);
            Say(question.IsRetryRequested ? "リトライ" : "タイトルに戻る");
        }
    }

    protected override void OnDestroy() => quickLoadTemplate?.Dispose();

    // The second dialog is shifted a little, so the one below shows under it.
    private void OpenStacked()
    {
        DialogOpenHelper.OpenOKDialog("一つ目のダイアログ", "下に重なっているダイアログです。", () => Say("一つ目"));
        DialogOpenHelper.OpenYesNoDialog("二つ目のダイアログ", "上のダイアログから先に答えます。\n続けますか？", () => Say("二つ目: はい"), () => Say("二つ目: いいえ"));
        var dialogs = CommonModule.OverlayCanvas.GameObject.GetComponentsInChildren<MessageDialog>();
        if (dialogs.Count > 0 && dialogs[^1].Transform.Children.FirstOrDefault(c => c.GameObject.Name == "Window") is RectTransform window)
        {
            window.AnchoredPosition += new Vector2(56f, -48f);
        }
    }

    private IEnumerator ShowConnecting()
    {
        using var token = CommonModule.ShowConnecting();
        Show("通信中…");
        yield return new WaitForSecondsRealtime(ConnectingSeconds);
        Show("通信が終わりました");
    }

    private IEnumerator ShowQuickLoad()
    {
        quickLoadTemplate ??= Prefab.Load(GameFiles.Path(QuickLoad.PrefabFile));
        quickLoad ??= quickLoadTemplate.Instantiate(Transform).GetComponent<QuickLoad>();
        quickLoad?.SetActive();
        yield return new WaitForSecondsRealtime(ConnectingSeconds);
        quickLoad?.SetDisable();
    }

    private void Say(string pressed) => Show($"「{pressed}」が押されました");

    private void Show(string text) => answer.Content = text;

    private static void Listen(Button button, Action action) => button.OnClick.AddListener(action);
}
