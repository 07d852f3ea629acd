using Common;

namespace TutorialBattleLoad;

/// <summary>The versus screen before a tutorial battle.</summary>
public sealed class TutorialBattleLoadModule : IGameModule
{
    public void RegisterScenes() => TutorialBattleLoadScene.RegisterScene();
}
