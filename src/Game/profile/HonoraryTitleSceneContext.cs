using System.Collections;
using Orvik.SceneManagement;

/// <summary>The honorary-title screen's context: the screen is the scene "HonoraryTitleScene", left back to <see cref="BeforeSceneName"/>.</summary>
public sealed class HonoraryTitleSceneContext : ISceneContext
{
    public const string SceneName = "HonoraryTitleScene";

    public string BeforeSceneName { get; set; } = string.Empty;

    public bool BeforeSceneIsUserInfo { get; set; }

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
