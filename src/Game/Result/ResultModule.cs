using Common;

namespace Result;

/// <summary>The battle result.</summary>
public sealed class ResultModule : IGameModule
{
    public void RegisterScenes() => ResultScene.RegisterScene();
}
