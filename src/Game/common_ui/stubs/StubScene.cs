using Engine;
using Orvik.SceneManagement;

namespace CommonUI.Stubs;

/// <summary>The scene component of a screen not built yet: it keeps the context it was opened with, for tests and later screens.</summary>
public sealed class StubScene<TContext> : Component, IScene<TContext>, IStubScene
    where TContext : class, ISceneContext
{
    public TContext? Context { get; private set; }

    ISceneContext? IStubScene.Context => Context;

    public void Initialize(TContext context) => Context = context;
}
