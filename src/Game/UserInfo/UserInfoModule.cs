using Common;

namespace UserInfo;

/// <summary>The player's profile.</summary>
public sealed class UserInfoModule : IGameModule
{
    public void RegisterScenes() => UserInfoScene.RegisterScene();
}
