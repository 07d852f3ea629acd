using System.Collections;
using Orvik.SceneManagement;

namespace Orvik.Tests.Scene;

/// <summary>A second context type, so that a scene component over it must not match a <see cref="ProbeContext"/>.</summary>
public sealed class OtherContext : ISceneContext
{
    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
