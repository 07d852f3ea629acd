using System.Collections;
using Engine;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>Runs the preload the running world's modules registered for a context record, given its services first.</summary>
public static class ScenePreload
{
    /// <summary>The registered preload over <paramref name="context"/>; an error naming the record when its screen's module is not composed.</summary>
    public static IEnumerator Run<TContext>(TContext context)
        where TContext : ISceneContext
        => World.Current.Registry.TryGet<IScenePreload<TContext>>(out var preload)
            ? Given(preload).Preload(context)
            : throw new InvalidOperationException($"No preload of {typeof(TContext).Name} is registered: the module of its screen is not composed in this world.");

    private static IScenePreload<TContext> Given<TContext>(IScenePreload<TContext> preload)
        where TContext : ISceneContext
    {
        SceneServices.Give(preload);
        return preload;
    }
}
