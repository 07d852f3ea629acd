using System.Collections;
using Orvik.SceneManagement;

namespace Orvik.Tests.Scene;

/// <summary>A context whose preload routine and initialisation are set by the test, and which counts its calls.</summary>
public sealed class ProbeContext : ISceneContext
{
    public Func<IEnumerator?>? Routine { get; init; }

    public Action<ProbeScene>? OnInitialize { get; init; }

    public int PreloadCalls { get; private set; }

    public int DisposeCount { get; private set; }

    public IEnumerator? Preload()
    {
        PreloadCalls++;
        return Routine?.Invoke();
    }

    public void Dispose() => DisposeCount++;
}
