using System.Collections;
using System.Numerics;
using Common;
using Common.Data;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Sound.Data;
using WebAPI;

namespace Menu.UI;

/// <summary>
/// The login-bonus calendars of the menu: the daily sheet with today's place and the total login days with the next
/// milestone, fetched once per menu with their reward icons on the menu's loader. A refused or failed call goes to the
/// error event and leaves the window empty, to be asked again at the next opening.
/// </summary>
public sealed class LoginBonusWindow : Component
{
    [FileField] private Vector2 dailyWindowPosition = new(5f, 124f);
    [FileField] private Vector2 totalWindowPosition = new(-122f, -170f);
    [FileField] private GameObject windowParentObject = null!;
    [FileField] private Button closeButton = null!;
    [FileField] private LoginBonusDailyWindow dailyWindowPrefab = null!;
    [FileField] private LoginBonusTotalWindow totalWindowPrefab = null!;

    public bool AlreadyCallApi { get; private set; }

    public MenuScene? Scene { get; private set; }

    public LoginBonusDailyWindow? DailyWindowData { get; private set; }

    public LoginBonusTotalWindow? TotalWindowData { get; private set; }

    public LoginBonusInfo LoginBonusInfo { get; private set; } = new();

    public void Initialize(MenuScene scene)
    {
        Scene = scene ?? throw new ArgumentNullException(nameof(scene));
        closeButton?.OnClick.AddListener(() =>
        {
            UISound.PlayOne(SoundIDWork.SEPopupDelete);
            GameObject.SetActive(false);
        });
    }

    public void Open() => StartCoroutine(CallApi());

    public IEnumerator CallApi()
    {
        if (closeButton is not null)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
        if (AlreadyCallApi)
        {
            yield break;
        }
        using (CommonModule.ShowConnecting())
        {
            var answered = false;
            var assets = Assets();
            LoginBonusInfo = new LoginBonusInfo();
            yield return MenuCall.Send(new GetLoginBonusInfo(), response =>
            {
                answered = true;
                if (response.login_bonus_info is { } info)
                {
                    LoginBonusInfo = LoginBonusInfo.CreateFrom(info);
                }
                if (LoginBonusInfo.GetAssetsLoadNameList() is { Count: > 0 } names)
                {
                    assets.Add(names);
                }
            });
            if (!answered)
            {
                yield break;
            }
            yield return assets.Load();
            CreateBanner(assets);
            AlreadyCallApi = true;
        }
    }

    /// <summary>Lays the daily and the total calendar out; the event sheet is not shown here.</summary>
    public void CreateBanner(IAssetLoader assets)
    {
        if (windowParentObject is null)
        {
            return;
        }
        windowParentObject.SetActive(true);
        if (dailyWindowPrefab is not null)
        {
            DailyWindowData = LoginBonusDailyWindow.SetInit(dailyWindowPrefab, windowParentObject, dailyWindowPosition.X, dailyWindowPosition.Y);
            DailyWindowData.CreateBanner(assets, LoginBonusInfo.DailyInfo?.sheet_info, LoginBonusInfo.DailyInfo?.today ?? 0);
        }
        if (totalWindowPrefab is not null)
        {
            TotalWindowData = LoginBonusTotalWindow.SetInit(totalWindowPrefab, windowParentObject, totalWindowPosition.X, totalWindowPosition.Y, assets, LoginBonusInfo.TotalInfo);
        }
    }

    private IAssetLoader Assets()
    {
        var context = Scene?.Context ?? throw new InvalidOperationException("The login-bonus window opened before the menu was initialised.");
        return context.Assets ??= AssetManager.GetLoader();
    }
}
