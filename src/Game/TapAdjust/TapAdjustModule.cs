using Common;

namespace TapAdjust;

/// <summary>The tap-timing adjustment.</summary>
public sealed class TapAdjustModule : IGameModule
{
    public void RegisterScenes() => TapAdjustScene.RegisterScene();
}
