using System.Collections;
using Engine.UI;
using Orvik.SceneManagement;

/// <summary>The menu screen's context: the menu is the scene "MenuScene".</summary>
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

    public IEnumerator? Preload() => null;

    public void Dispose() => ChangeActiveEvent.RemoveAllListeners();
}
