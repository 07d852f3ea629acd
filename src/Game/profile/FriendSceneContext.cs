using System.Collections;
using Orvik.SceneManagement;

/// <summary>The friends screen's context: the friends screen is the scene "FriendScene".</summary>
public sealed class FriendSceneContext : ISceneContext
{
    public const string SceneName = "FriendScene";

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
