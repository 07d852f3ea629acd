using System.Collections;
using Data;
using Data.Player;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>
/// The user-information screen's context: the screen is the scene "UserInfoScene", laid hidden over the home page once
/// and shown and hidden by <see cref="ChangeActiveEvent"/>. The user-information module's preload loads the icon of
/// every fighter owned.
/// </summary>
public sealed class UserInfoSceneContext : ISceneContext
{
    public const string SceneName = "UserInfoScene";

    /// <summary>Raised by the home page to show the user information again, or to hide it.</summary>
    public UIEvent ChangeActiveEvent { get; } = new();

    /// <summary>Raised by the screen when its back button is pressed.</summary>
    public UIEvent ClosingButtonEvent { get; } = new();

    /// <summary>Raised by the screen after the player's name changed.</summary>
    public UIEvent ChangeNameEvent { get; } = new();

    public IAssetLoader? Assets { get; set; }

    public PlayerData? PlayerData { get; set; }

    /// <summary>Whether the screen unloads itself when closed, rather than hiding.</summary>
    public bool IsRelease { get; set; }

    /// <summary>Whether the screen shows as soon as it is added.</summary>
    public bool IsSceneActive { get; set; }

    /// <summary>"MypageScene" or "MenuScene": where closing the screen returns to.</summary>
    public string BeforeScene { get; set; } = MypageSceneContext.SceneName;

    /// <summary>The player's own profile (title, PVP record); none when the home page has not had it.</summary>
    public Profile? UserData { get; set; }

    public IEnumerator Preload() => ScenePreload.Run(this);

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
        ChangeActiveEvent.RemoveAllListeners();
        ClosingButtonEvent.RemoveAllListeners();
        ChangeNameEvent.RemoveAllListeners();
    }
}
