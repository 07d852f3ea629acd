using System.Collections;
using Engine;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>Runs the preload the running world's modules registered for a context record.</summary>
public static class ScenePreload
{
    public static IEnumerator Run<TContext>(TContext context)
        where TContext : ISceneContext
        => World.Current.Registry.Get<IScenePreload<TContext>>().Preload(context);
}
