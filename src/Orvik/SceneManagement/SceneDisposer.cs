using Engine;

namespace Orvik.SceneManagement;

/// <summary>
/// Put on the object of an initialised scene component: when the object is destroyed (its scene unloaded), the scene
/// leaves the switcher's registry and its context is disposed.
/// </summary>
public sealed class SceneDisposer : Component
{
    public string SceneName { get; set; } = "";

    public ISceneContext? Context { get; set; }

    protected override void OnDestroy()
    {
        if (!string.IsNullOrEmpty(SceneName))
        {
            SceneController.Forget(SceneName);
        }
        var context = Context;
        Context = null;
        context?.Dispose();
    }
}
