using Common;

namespace Tutorial;

/// <summary>The tutorial scene.</summary>
public sealed class TutorialModule : IGameModule
{
    public void RegisterScenes() => TutorialScene.RegisterScene();
}
