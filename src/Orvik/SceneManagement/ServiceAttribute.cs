namespace Orvik.SceneManagement;

/// <summary>
/// Marks a field of a component or a preload as a service of the world it runs in: the scene switcher gives the
/// components of a scene theirs before the scene's <c>Initialize</c>, the preload runner gives a preload its own
/// before it runs (<see cref="SceneServices"/>). The fields, at the top of the type, are what it uses of the world.
/// They are not set yet when the scene's objects wake (Awake, the first OnEnable), which happens as the scene is built.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ServiceAttribute : Attribute
{
}
