using Common;

namespace BattleResume;

/// <summary>The screen that offers to resume a battle left unfinished.</summary>
public sealed class BattleResumeModule : IGameModule
{
    public void RegisterScenes() => BattleResumeScene.RegisterScene();
}
