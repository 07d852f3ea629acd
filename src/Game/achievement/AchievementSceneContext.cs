using System.Collections;
using Orvik.SceneManagement;

/// <summary>The achievement screen's context, opened on a tab: the screen is the scene "AchievementScene".</summary>
public sealed class AchievementSceneContext(AchievementSceneContext.TabType tabType) : ISceneContext
{
    public const string SceneName = "AchievementScene";

    public enum TabType
    {
        Daily = 0,
        Achivement = 1,
    }

    public TabType StartTabType { get; } = tabType;

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
