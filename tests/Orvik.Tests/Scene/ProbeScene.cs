using Engine;
using Orvik.SceneManagement;

namespace Orvik.Tests.Scene;

/// <summary>The scene component over <see cref="ProbeContext"/>: keeps what it was given.</summary>
public sealed class ProbeScene : Component, IScene<ProbeContext>
{
    public ProbeContext? Context { get; private set; }

    public int InitializeCount { get; private set; }

    public void Initialize(ProbeContext context)
    {
        InitializeCount++;
        Context = context;
        context.OnInitialize?.Invoke(this);
    }
}
