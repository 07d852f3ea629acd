using Common;

namespace Menu;

/// <summary>The menu and its inquiry page.</summary>
public sealed class MenuModule : IGameModule
{
    public void RegisterScenes()
    {
        MenuScene.RegisterScene();
        InquiryScene.RegisterScene();
    }
}
