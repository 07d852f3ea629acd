using Common;

namespace Story.UI;

/// <summary>A deck strip of the story screen, its card pictures from the screen's loader.</summary>
public sealed class StoryDeck : TurningDeck
{
    public void Initialize(StoryScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Initialize(scene.GetBattleSkllIcon);
    }
}
