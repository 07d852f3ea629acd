using Common;

namespace Achievement;

/// <summary>The achievements.</summary>
public sealed class AchievementModule : IGameModule
{
    public void RegisterScenes() => AchievementScene.RegisterScene();
}
