using System.Collections;
using Engine.UI;
using Orvik.SceneManagement;

/// <summary>
/// The fighter screen's context ("CharacterScene"). Laid over the story screen it starts as <see cref="IsActive"/>
/// says and is shown or hidden through <see cref="ChangeActive"/>, which it raises itself when the player leaves it.
/// </summary>
public sealed class CharacterSceneContext : ISceneContext
{
    public const string SceneName = "CharacterScene";

    /// <summary>The screen it was laid over ("StoryScene"), or none.</summary>
    public string? BeforeSceneName { get; set; }

    public bool IsActive { get; set; } = true;

    /// <summary>Leaves the music alone.</summary>
    public bool NonChangeBGMFlag { get; set; }

    public int ChapterID { get; set; }

    public int StageID { get; set; }

    /// <summary>Set after a quick battle while the screen lies over the story screen.</summary>
    public bool IsQuickBattleEnd { get; set; }

    /// <summary>Flips the screen's visibility.</summary>
    public UIEvent ChangeActive { get; } = new();

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
