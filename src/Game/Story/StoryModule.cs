using Common;

namespace Story;

/// <summary>The story map.</summary>
public sealed class StoryModule : IGameModule
{
    public void RegisterScenes() => StoryScene.RegisterScene();
}
