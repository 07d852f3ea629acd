using Common;
using Engine;

namespace Boot;

/// <summary>The boot road's first scene and what the boot leaves behind for the rest of the run.</summary>
public sealed class BootModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add(new BootState());

    public void RegisterScenes() => BootScene.RegisterScene();
}
