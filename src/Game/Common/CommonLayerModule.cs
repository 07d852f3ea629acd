using Common.Tutorial;
using Engine;

namespace Common;

/// <summary>
/// The common layer: the common module's scene, which every screen opens over, its per-world state, the tutorial
/// progress every screen asks and the source of the tutorial's picture windows.
/// </summary>
public sealed class CommonLayerModule : IGameModule
{
    public void AddServices(ServiceRegistry services)
    {
        services.Add(new CommonModuleState());
        services.Add(new LayoutPicturesState());
        services.Add(new TutorialManager());
        services.Add(new TutorialPictures.PictureSource());
    }

    public void RegisterScenes() => CommonModule.RegisterScene();
}
