using Engine;

namespace Orvik.SceneManagement;

/// <summary>The component of the persistent "SceneController" object on which every load routine runs.</summary>
internal sealed class SceneControllerComponent : Component
{
}
