using Common;

namespace LoginBonus;

/// <summary>The login bonus.</summary>
public sealed class LoginBonusModule : IGameModule
{
    public void RegisterScenes() => LoginBonusScene.RegisterScene();
}
