using Common;

namespace MyPage;

/// <summary>The home page.</summary>
public sealed class MyPageModule : IGameModule
{
    public void RegisterScenes() => MypageScene.RegisterScene();
}
