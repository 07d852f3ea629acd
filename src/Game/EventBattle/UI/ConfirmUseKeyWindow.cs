using System.Collections;
using System.Globalization;
using System.Text;
using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;
using EventBattle.Data;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using WebAPI;
using Owned = Data.Player;

namespace EventBattle.UI;

/// <summary>
/// The key window of the weekday tab: without a key the no-key form; with keys the question whether to open the
/// chapter, with the minutes it stays open and the keys held. Using a key asks the server, reloads the event data,
/// tells <see cref="UseItemEvent"/> (the banners are rebuilt) and counts the key spent locally.
/// </summary>
public sealed class ConfirmUseKeyWindow : Component
{
    public const string ChapterNameSuffix = "を解放しますか？";
    public const string ItemNumFormat = "( 所持数 : {0} )";

    private static readonly CompositeFormat itemNumFormat = CompositeFormat.Parse(ItemNumFormat);

    [FileField] private GameObject dontHaveKeyWindow = null!;
    [FileField] private Button oKButton = null!;
    [FileField] private GameObject haveKeyWindow = null!;
    [FileField] private Button cancelButton = null!;
    [FileField] private Button useButton = null!;
    [FileField] private Text chapterName = null!;
    [FileField] private Text itemNum = null!;
    [FileField] private Text timeNum = null!;

    /// <summary>Raised after a key was used and the event data reloaded.</summary>
    public UIEvent UseItemEvent { get; } = new();

    public EventChapter? MyData { get; private set; }

    public IEventScreen? Scene { get; private set; }

    public GameObject? DontHaveKeyWindow => dontHaveKeyWindow;

    public GameObject? HaveKeyWindow => haveKeyWindow;

    public Button? OKButton => oKButton;

    public Button? UseButton => useButton;

    public Text? ChapterName => chapterName;

    public Text? ItemNum => itemNum;

    public Text? TimeNum => timeNum;

    public void Initialize(IEventScreen scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        oKButton.OnClick.AddListener(OnClickOKButton);
        cancelButton.OnClick.AddListener(OnClickCancelButton);
        useButton.OnClick.AddListener(() => StartCoroutine(UseItem()));
    }

    /// <summary>Opens the no-key form when <paramref name="itemNumber"/> is below 1, else the question for <paramref name="chapter"/>.</summary>
    public void Open(int itemNumber, EventChapter chapter)
    {
        ArgumentNullException.ThrowIfNull(chapter);
        GameObject.SetActive(true);
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(cancelButton);
        }
        if (itemNumber < 1)
        {
            haveKeyWindow.SetActive(false);
            dontHaveKeyWindow.SetActive(true);
            return;
        }
        dontHaveKeyWindow.SetActive(false);
        haveKeyWindow.SetActive(true);
        MyData = chapter;
        chapterName.Content = chapter.Name + ChapterNameSuffix;
        timeNum.Content = (SettingReader.Int(SettingKeys.UseItemEventOpenTime) / 60).ToString(CultureInfo.InvariantCulture);
        itemNum.Content = string.Format(CultureInfo.InvariantCulture, itemNumFormat, itemNumber);
    }

    public void OnClickOKButton()
    {
        dontHaveKeyWindow.SetActive(false);
        GameObject.SetActive(false);
    }

    public void OnClickCancelButton()
    {
        haveKeyWindow.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Spends one key on the chapter. A refusal goes to the error event and changes nothing here; a success reloads
    /// the event data, rebuilds the banners and takes the key off the count held.
    /// </summary>
    public IEnumerator UseItem()
    {
        if (MyData is not { } chapter || Scene?.Context is not { } context)
        {
            yield break;
        }
        var key = SettingReader.Int(SettingKeys.ItemEventOpenKey);
        using (CommonModule.ShowConnecting())
        {
            var call = new UseItem
            {
                Request = { item_id = key, num = 1, extra_params = chapter.ChapterID, player_id = PlayerData.Manager.Get()?.PlayerID ?? 0 },
            };
            yield return call.Call();
            if (call.Error is not null || call.Response is not { error_code: 0 })
            {
                SceneController.OnError.Invoke(call.Error ?? new WebAPIException(WebAPIExceptionType.ErrorAction, call.Response?.error_code ?? 0));
                yield break;
            }
            yield return context.ReLoad();
            UseItemEvent.Invoke();
            if (Owned.Item.Manager.Get(key) is { } held)
            {
                held.Count--;
            }
            haveKeyWindow.SetActive(false);
            GameObject.SetActive(false);
        }
    }

    protected override void OnDestroy() => UseItemEvent.RemoveAllListeners();
}
