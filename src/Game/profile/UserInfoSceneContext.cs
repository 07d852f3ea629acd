using System.Collections;
using Engine.UI;
using Orvik.SceneManagement;

/// <summary>The user-information screen's context: the screen is the scene "UserInfoScene", laid over the home page.</summary>
public sealed class UserInfoSceneContext : ISceneContext
{
    public const string SceneName = "UserInfoScene";

    /// <summary>Whether the screen unloads itself when closed, rather than hiding.</summary>
    public bool IsRelease { get; set; }

    /// <summary>Whether the screen shows as soon as it is added.</summary>
    public bool IsSceneActive { get; set; }

    /// <summary>"MypageScene" or "MenuScene": where closing the screen returns to.</summary>
    public string BeforeScene { get; set; } = MypageSceneContext.SceneName;

    /// <summary>Raised by the home page to show the user information again, or to hide it.</summary>
    public UIEvent ChangeActiveEvent { get; } = new();

    public IEnumerator? Preload() => null;

    public void Dispose() => ChangeActiveEvent.RemoveAllListeners();
}
