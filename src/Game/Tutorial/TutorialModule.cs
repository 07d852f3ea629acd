using Common;
using Engine;

namespace Tutorial;

/// <summary>The tutorial scene and the source of its picture windows.</summary>
public sealed class TutorialModule : IGameModule
{
    public void AddServices(ServiceRegistry services)
    {
        services.Add(new TutorialPictures.PictureSource());
    }

    public void RegisterScenes() => TutorialScene.RegisterScene();
}
