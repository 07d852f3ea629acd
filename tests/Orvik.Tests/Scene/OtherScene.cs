using Engine;
using Orvik.SceneManagement;

namespace Orvik.Tests.Scene;

/// <summary>A scene component over <see cref="OtherContext"/>.</summary>
public sealed class OtherScene : Component, IScene<OtherContext>
{
    public void Initialize(OtherContext context)
    {
    }
}
