using Engine;
using Engine.Scenes;
using Engine.UI;

namespace Orvik.SceneManagement;

/// <summary>
/// One world's scene switcher: the registry of scenes loaded with a context, the runner object, the base scene and
/// the error event. Main thread only, but for <see cref="OnError"/>, which any thread may raise.
/// </summary>
internal sealed class SceneControllerState
{
    public Dictionary<string, List<GameObject>> SceneRootObjects { get; } = new(StringComparer.Ordinal);

    public SceneControllerComponent? Runner { get; set; }

    public Scene? Empty { get; set; }

    public UIEvent<Exception> OnError { get; } = new();
}
