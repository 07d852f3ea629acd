/*
 * Passes scene registration to HelpScene, which registers its scene file through RegisterOnce.
 */
using Common;

namespace Help;

/// <summary>The help pages.</summary>
public sealed class HelpModule : IGameModule
{
    public void RegisterScenes() => HelpScene.RegisterScene();
}
