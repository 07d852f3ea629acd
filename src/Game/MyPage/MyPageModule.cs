using Common;
using Engine;
using Navigation;

namespace MyPage;

/// <summary>The home page, and the link anchors every page, banner and advice leads through.</summary>
public sealed class MyPageModule : IGameModule
{
    public void AddServices(ServiceRegistry services)
    {
        services.Add<IScenePreload<MypageSceneContext>>(new MypageScenePreload());
        services.Add<ILinkAnchorRoutes>(new LinkAnchorRoutes());
    }

    public void RegisterScenes() => MypageScene.RegisterScene();
}
