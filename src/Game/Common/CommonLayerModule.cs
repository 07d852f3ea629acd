using Engine;

namespace Common;

/// <summary>The common layer: the common module's scene, which every screen opens over, and its per-world state.</summary>
public sealed class CommonLayerModule : IGameModule
{
    public void AddServices(ServiceRegistry services)
    {
        services.Add(new CommonModuleState());
        services.Add(new LayoutPicturesState());
    }

    public void RegisterScenes() => CommonModule.RegisterScene();
}
