using System.Collections;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>The inquiry screen's context: the screen is the scene "InquiryScene"; its preload has nothing to load.</summary>
public sealed class InquirySceneContext : ISceneContext
{
    public const string SceneName = "InquiryScene";

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
