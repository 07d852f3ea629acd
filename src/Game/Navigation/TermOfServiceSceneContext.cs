using System.Collections;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>The context of the terms of service ("TermOfServiceScene"); it holds nothing.</summary>
public sealed class TermOfServiceSceneContext : ISceneContext
{
    public const string SceneName = "TermOfServiceScene";

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
