using Engine;

namespace Common;

/// <summary>
/// One part of the game as the composition root adds it to a world: a screen module (its scenes and the services
/// only it uses) or a shared layer. The services of every module are added first, then the scenes, so a scene may
/// be given any module's service when it loads.
/// </summary>
public interface IGameModule
{
    /// <summary>Adds the services the module owns to <paramref name="services"/>; most modules own none.</summary>
    void AddServices(ServiceRegistry services)
    {
    }

    /// <summary>Registers the module's scenes in the running world.</summary>
    void RegisterScenes();
}
