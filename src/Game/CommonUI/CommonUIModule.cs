using Common;
using Engine;

namespace CommonUI;

/// <summary>The common layer: the common module's scene, which every screen opens over, and its per-world state.</summary>
public sealed class CommonUIModule : IGameModule
{
    public void AddServices(ServiceRegistry services)
    {
        services.Add(new CommonModuleState());
        services.Add(new Common.LayoutPicturesState());
    }

    public void RegisterScenes() => CommonModule.RegisterScene();
}
