using System.Collections;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>
/// The load a screen runs before it opens, over the context record other screens build to open it. The screen's
/// module registers it as a service of the world, so the record names nothing of the screen and still loads it.
/// </summary>
public interface IScenePreload<TContext>
    where TContext : ISceneContext
{
    IEnumerator Preload(TContext context);
}
