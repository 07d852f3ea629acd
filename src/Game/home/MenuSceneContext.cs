using System.Collections;
using Orvik.SceneManagement;

/// <summary>The menu screen's context: the menu is the scene "MenuScene".</summary>
public sealed class MenuSceneContext : ISceneContext
{
    public const string SceneName = "MenuScene";

    public bool IsRelease { get; set; }

    public bool IsSceneActive { get; set; }

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
