namespace Navigation;

/// <summary>A scene context that wants the loading screen bringing it in: <see cref="LoadSceneContext.SetNextScene"/> fills it.</summary>
public interface ISceneHaveLoadContext
{
    LoadSceneContext? LoadSceneContextData { get; set; }
}
