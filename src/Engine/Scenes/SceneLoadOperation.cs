namespace Engine.Scenes;

/// <summary>A scene load in progress; done in a frame after the one that asked for it.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName, LoadSceneMode mode)
    {
        SceneName = sceneName;
        Mode = mode;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    /// <summary>The loaded scene once the operation is done.</summary>
    public Scene? Scene { get; internal set; }

    public override bool IsDone => Scene is not null;
}
