/*
 * Registers the preload service for the menu's context and makes both the menu and the inquiry
 * scene known by name.
 */
using Common;
using Engine;
using Navigation;

namespace Menu;

/// <summary>The menu and its inquiry page.</summary>
public sealed class MenuModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<MenuSceneContext>>(new MenuScenePreload());

    public void RegisterScenes()
    {
        MenuScene.RegisterScene();
        InquiryScene.RegisterScene();
    }
}
