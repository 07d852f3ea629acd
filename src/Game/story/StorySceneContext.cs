using System.Collections;
using Orvik.SceneManagement;

/// <summary>The story screen's context: the scene it was opened from and the chapter and stage to show (−1 for the latest).</summary>
public sealed class StorySceneContext(string? sceneName, int chapterID, int stageID) : ISceneContext
{
    public const string SceneName = "StoryScene";

    /// <summary>The scene the story screen was opened from; null when none is named.</summary>
    public string? BeforeSceneName { get; } = sceneName;

    public int ChapterID { get; } = chapterID;

    public int StageID { get; } = stageID;

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
