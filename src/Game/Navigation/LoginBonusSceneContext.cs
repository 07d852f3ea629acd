using System.Collections;
using Common.Data;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using WebAPI;

namespace Navigation;

/// <summary>
/// The login bonus screen's context, with the day's bonus to play: the screen is the scene "LoginBonusScene". The login
/// bonus module's preload reports the login lecture step when it is still open, copies the bonus and loads its
/// pictures; without a bonus it goes straight on to the home page.
/// </summary>
public sealed class LoginBonusSceneContext : ISceneContext
{
    public const string SceneName = "LoginBonusScene";

    /// <summary>The bonus the home page's refresh received; null when there is none to show.</summary>
    public CheckLoginBonus.LoginBonusInfo? APIData { get; set; }

    /// <summary>The screen's own copy of the bonus, made by the preload.</summary>
    public LoginBonusData? LoginBonusData { get; set; }

    /// <summary>There was no bonus, and the way home has been taken already.</summary>
    public bool GoToMyPage { get; set; }

    /// <summary>The report of the login step failed: its error is shown and the screen does not start.</summary>
    public bool TutorialFailed { get; set; }

    public IAssetLoader? Assets { get; set; }

    public IEnumerator Preload() => ScenePreload.Run(this);

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }
}
