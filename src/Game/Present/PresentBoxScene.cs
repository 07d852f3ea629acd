using System.Collections;
using Common;
using Common.Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Present.UI;

namespace Present;

/// <summary>
/// The present box: the player claims what the server keeps aside and looks at what was claimed. On entry it warns of
/// presents about to expire and of a nearly full box; once a second it drops the presents whose deadline has passed,
/// unless an input lock of the common layer is held.
/// </summary>
public sealed class PresentBoxScene : Component, IScene<PresentBoxSceneContext>
{
    public const string SceneFile = "Present/PresentBoxScene.scene.yaml";

    public const int LimitDayNum = 14;
    public const int LimitNum = 180;
    public const string NonePresentString = "選択されたプレゼントはありません";
    public const string ItemOverString = "プレゼントが所持数の上限に達しています";
    public const string CantGetPresentString = "プレゼントを受け取れませんでした";

    private const float SweepSeconds = 1f;

    [FileField] private PresentArea? presentArea = null;
    [FileField] private GameObject? warningLimitWindow = null;
    [FileField] private Button? closeLimitWindowButton = null;
    [FileField] private GameObject? warningLimitNumWindow = null;
    [FileField] private Button? closeLimitNumWindowButton = null;
    [FileField] private PresentBannerController? bannerController = null;
    [FileField] private Button? backButton = null;

    /// <summary>Raised whenever the waiting list lost presents (expiry, receive).</summary>
    public UIEvent ReceivePresentEvent { get; } = new();

    public bool OpenLimitTime { get; private set; }

    public bool OpenLimitNum { get; private set; }

    public PresentBoxSceneContext? Context { get; private set; }

    public PresentWindowType CurrentType { get; set; }

    public SortType CurrentSortType { get; set; }

    public PresentArea? PresentArea => presentArea;

    public PresentBannerController? BannerController => bannerController;

    /// <summary>Makes "PresentBoxScene" a scene of its file in the running world, in place of its stand-in.</summary>
    public static void RegisterScene() => SceneFiles.Register(PresentBoxSceneContext.SceneName, GameFiles.Path(SceneFile));

    /// <summary>The time every expiry test compares with: the device clock corrected to the server's.</summary>
    public static DateTime GetPresentNowTime() => Orvik.WebAPI.Time.Now;

    public void Initialize(PresentBoxSceneContext context)
    {
        if (context.MaintenanceErrorFlag)
        {
            DialogOpenHelper.OpenMaintenanceErrorDialog(SceneRoutes.Home);
            return;
        }
        Context = context;
        CurrentType = PresentWindowType.Normal;
        CurrentSortType = SortType.GetDate_Up;
        presentArea?.Initialize(this);
        backButton?.OnClick.AddListener(OnClick);
        closeLimitWindowButton?.OnClick.AddListener(CloseLimitWindow);
        closeLimitNumWindowButton?.OnClick.AddListener(CloseLimitNumWindow);
        CheckLimit();
        if (backButton is not null)
        {
            CommonModule.BackKey.Bind(backButton);
        }
        StartCoroutine(Tick());
    }

    /// <summary>The icon of item-icon id <paramref name="id"/> that the context's loader holds, or null.</summary>
    public Texture? GetItemTexture(int id) => Context?.Assets?.Get<Sprite>(AssetPathGetting.GetItemIcon(id))?.Texture;

    public static void SetNonePresentWindow() => DialogOpenHelper.OpenOKDialog(string.Empty, NonePresentString, null);

    public static void SetOverItemWindow() => DialogOpenHelper.OpenOKDialog(string.Empty, ItemOverString, null);

    public static void SetCantGetWindow() => DialogOpenHelper.OpenOKDialog(string.Empty, CantGetPresentString, null);

    public static void SetOverlapErrorWindow() =>
        DialogOpenHelper.OpenOKDialog(string.Empty, SettingReader.Lines(SettingKeys.PresentDuplicateErrorText, string.Empty), null);

    /// <summary>The back button: through the loading screen to a fresh home page.</summary>
    public void OnClick() => SceneRoutes.Home();

    /// <summary>Drops every present whose deadline has passed, unless a lock of the common layer is held.</summary>
    public void UpdateFunc()
    {
        if (CommonModule.IsAnyLocked || bannerController?.GetList() is not { } list)
        {
            return;
        }
        var now = GetPresentNowTime();
        if (list.RemoveAll(present => present.ReceivedLimitTime < now) == 0)
        {
            return;
        }
        bannerController.Remake();
        ReceivePresentEvent.Invoke();
    }

    protected override void OnDestroy() => ReceivePresentEvent.RemoveAllListeners();

    /// <summary>Whole days left until the deadline, truncated toward zero (negative once it has passed).</summary>
    private static int DaysLeft(PresentData present, DateTime now) => (int)(present.ReceivedLimitTime - now).TotalDays;

    private void CheckLimit()
    {
        var list = Context?.PresentDataList ?? [];
        var now = GetPresentNowTime();
        if (list.Exists(present => DaysLeft(present, now) <= LimitDayNum))
        {
            warningLimitWindow?.SetActive(true);
            if (closeLimitWindowButton is not null)
            {
                CommonModule.BackKey.Bind(closeLimitWindowButton);
            }
            OpenLimitTime = true;
        }
        if (list.Count < LimitNum)
        {
            return;
        }
        if (OpenLimitTime)
        {
            OpenLimitTime = false;
            OpenLimitNum = true;
        }
        else
        {
            warningLimitNumWindow?.SetActive(true);
            if (closeLimitNumWindowButton is not null)
            {
                CommonModule.BackKey.Bind(closeLimitNumWindowButton);
            }
        }
    }

    private void CloseLimitWindow()
    {
        warningLimitWindow?.SetActive(false);
        if (OpenLimitNum)
        {
            warningLimitNumWindow?.SetActive(true);
            OpenLimitNum = false;
        }
    }

    private void CloseLimitNumWindow() => warningLimitNumWindow?.SetActive(false);

    private IEnumerator Tick()
    {
        while (true)
        {
            UpdateFunc();
            yield return new WaitForSeconds(SweepSeconds);
        }
    }
}
