using Orvik.SceneManagement;

namespace CommonUI.Stubs;

/// <summary>A stand-in scene, whatever its context's type: the context it was opened with.</summary>
public interface IStubScene
{
    ISceneContext? Context { get; }
}
