using Orvik.SceneManagement;

namespace BattleHarness.Stubs;

/// <summary>A stand-in scene, whatever its context's type: the context it was opened with.</summary>
public interface IStubScene
{
    ISceneContext? Context { get; }
}
