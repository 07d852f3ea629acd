using System.Collections;
using Orvik.SceneManagement;
using WebAPI;

/// <summary>The login bonus screen's context, with the day's bonus to play: the screen is the scene "LoginBonusScene".</summary>
public sealed class LoginBonusSceneContext : ISceneContext
{
    public const string SceneName = "LoginBonusScene";

    /// <summary>The bonus the home page's refresh received; null when there is none to show.</summary>
    public CheckLoginBonus.LoginBonusInfo? APIData { get; set; }

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
