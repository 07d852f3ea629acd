using Common;

namespace FriendScene;

/// <summary>The friends screen.</summary>
public sealed class FriendSceneModule : IGameModule
{
    public void RegisterScenes() => FriendScene.RegisterScene();
}
