namespace Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene, then loads the new one and makes it active.</summary>
    Single,

    /// <summary>Loads the scene beside the loaded ones; the active scene stays.</summary>
    Additive,
}
