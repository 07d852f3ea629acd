using Common;

namespace TutorialBattle;

/// <summary>The tutorial battles: their versus screen and the tutorial's layer over the battle.</summary>
public sealed class TutorialBattleModule : IGameModule
{
    public void RegisterScenes() => TutorialBattleScenes.Register();
}
