using System.Collections;
using Data;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>
/// The menu screen's context: the menu is the scene "MenuScene". The home page lays it over itself hidden and toggles
/// it through <see cref="ChangeActiveEvent"/>; a screen that enters it alone sets <see cref="IsRelease"/> and
/// <see cref="IsSceneActive"/>. The menu module's preload takes the player's record.
/// </summary>
public sealed class MenuSceneContext : ISceneContext
{
    public const string SceneName = "MenuScene";

    public bool IsRelease { get; set; }

    public bool IsSceneActive { get; set; }

    /// <summary>New honorary titles, shown on the menu's title entry when <see cref="SetBadgeNumFlag"/> is set.</summary>
    public int NewTitleNum { get; set; }

    /// <summary>New friends, shown on the menu's friend entry when <see cref="SetBadgeNumFlag"/> is set.</summary>
    public int NewFriendNum { get; set; }

    /// <summary>The home page handed its badge counts over.</summary>
    public bool SetBadgeNumFlag { get; set; }

    /// <summary>Raised by the home page to show the menu again, or to hide it.</summary>
    public UIEvent ChangeActiveEvent { get; } = new();

    /// <summary>Raised by the user-information entry; the home page that laid the menu over itself listens.</summary>
    public UIEvent OnClickUserInfoEvent { get; } = new();

    public PlayerData? PlayerData { get; set; }

    /// <summary>The menu's loader (the login-bonus calendars' icons), owned by the context; made on first use when not given.</summary>
    public IAssetLoader? Assets { get; set; }

    public void SetBadgeNum(int argNewTitleNum, int argNewFriendNum)
    {
        NewTitleNum = argNewTitleNum;
        NewFriendNum = argNewFriendNum;
        SetBadgeNumFlag = true;
    }

    public IEnumerator Preload() => ScenePreload.Run(this);

    public void Dispose()
    {
        ChangeActiveEvent.RemoveAllListeners();
        OnClickUserInfoEvent.RemoveAllListeners();
        Assets?.Dispose();
        Assets = null;
    }
}
