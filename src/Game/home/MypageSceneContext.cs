using System.Collections;
using Orvik.SceneManagement;

/// <summary>The home page's context: the home page is the scene "MypageScene".</summary>
public sealed class MypageSceneContext : ISceneContext
{
    public const string SceneName = "MypageScene";

    /// <summary>The home page opens its menu at start.</summary>
    public bool OpenMenuFlag { get; set; }

    /// <summary>The home page is entered on the road from the title.</summary>
    public bool FromTitle { get; set; }

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
