namespace Orvik.SceneManagement;

/// <summary>
/// The scene half of a screen: a component on a root object of the scene that receives the screen's context once the
/// scene has loaded.
/// </summary>
public interface IScene<TContext>
    where TContext : ISceneContext
{
    void Initialize(TContext context);
}
