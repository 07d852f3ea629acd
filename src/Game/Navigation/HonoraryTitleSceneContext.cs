using System.Collections;
using Common.Data;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>
/// The honorary-title screen's context: the honorary-title module's preload fetches the titles the player holds and
/// orders them by id; a refused or failed list ends the preload with its error. The screen is the scene
/// "HonoraryTitleScene"; its way back goes home, to the user information or the menu when it came from there.
/// </summary>
public sealed class HonoraryTitleSceneContext : ISceneContext
{
    public const string SceneName = "HonoraryTitleScene";

    public List<AchievementTitle> HonoraryTitleList { get; } = [];

    public bool BeforeSceneIsUserInfo { get; set; }

    public string BeforeSceneName { get; set; } = string.Empty;

    public IEnumerator Preload() => ScenePreload.Run(this);

    public void Dispose()
    {
    }
}
