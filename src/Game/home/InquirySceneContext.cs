using System.Collections;
using Orvik.SceneManagement;

/// <summary>The inquiry screen's context: the inquiry form is the scene "InquiryScene".</summary>
public sealed class InquirySceneContext : ISceneContext
{
    public const string SceneName = "InquiryScene";

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
