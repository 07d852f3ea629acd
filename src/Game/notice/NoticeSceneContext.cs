using System.Collections;
using Orvik.SceneManagement;

/// <summary>The notice screen's context: the notices are the scene "NoticeScene", laid over the home page or opened alone.</summary>
public sealed class NoticeSceneContext : ISceneContext
{
    public const string SceneName = "NoticeScene";

    /// <summary>Laid over the home page, which shows and hides it afterwards.</summary>
    public bool IsMyPage { get; set; }

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
